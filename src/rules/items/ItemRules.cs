namespace Vantolo.Rules;

/// <summary>When each battle item may be used, where its use stands among the turn's events, and how long it takes.</summary>
public static class ItemRules
{
    /// <summary>Fewer blocks than this are not worth a reshuffle.</summary>
    public const int FewestBlocksToShuffle = 4;

    /// <summary>The search item plays a pair, so it needs one.</summary>
    public const int FewestBlocksToSearch = 2;

    public static ItemActivation ActivationOf(GameItemType item) => item switch
    {
        GameItemType.Search => ItemActivation.Immediate,
        GameItemType.Shuffle or GameItemType.Spread => ItemActivation.BlockMatch,
        _ => ItemActivation.None,
    };

    /// <summary>Whether the item's use comes before the turn's clear rather than after it.</summary>
    public static bool ActsBeforeClear(GameItemType item) => ActivationOf(item) == ItemActivation.Immediate;

    /// <summary>Whether the item may be picked, and used, with this many blocks on the board.</summary>
    public static bool CanUse(GameItemType item, int blocksLeft) => item switch
    {
        GameItemType.Shuffle => blocksLeft >= FewestBlocksToShuffle,
        GameItemType.Search => blocksLeft >= FewestBlocksToSearch,
        _ => true,
    };

    /// <summary>
    /// The seconds for which the item's effect stays, which is what its use holds up the match. The spread item is not on
    /// offer and shows nothing that needs waiting for.
    /// </summary>
    public static double DespawnDelay(GameItemType item) => item switch
    {
        GameItemType.Shuffle => 2.6,
        GameItemType.Search => 1.5,
        _ => 0,
    };
}
