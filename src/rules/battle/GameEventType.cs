namespace Vantolo.Rules;

/// <summary>What happened in a turn.</summary>
public enum GameEventType
{
    Block_Clear = 1,
    Use_Item = 2,
    Shuffle = 3,
}
