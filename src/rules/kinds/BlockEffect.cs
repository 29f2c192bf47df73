namespace Vantolo.Rules;

/// <summary>What clearing a block does besides removing it.</summary>
public enum BlockEffect
{
    Normal = 0,
    ONE_MORE_TURN = 1,
    SHUFFLE = 2,
}
