namespace Vantolo.Rules;

/// <summary>A kind of battle item.</summary>
public enum GameItemType
{
    None = 0,
    Shuffle = 1,
    Search = 2,
    Spread = 3,
}
