namespace Vantolo.Rules;

/// <summary>When a picked item acts within its turn.</summary>
public enum ItemActivation
{
    None = 0,

    /// <summary>After the pair that the player goes on to clear.</summary>
    BlockMatch = 1,

    /// <summary>At once, before the clear.</summary>
    Immediate = 2,

    /// <summary>On a cell that the player chooses.</summary>
    SelectPosition = 3,
}
