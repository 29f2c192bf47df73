namespace Vantolo.Game;

/// <summary>The catalog of the items' icons and effects.</summary>
public sealed class GameItemResourceData
{
    public readonly ChildClassDictionary<GameItem, ITemplate<GameItemResource>> resources = [];

    /// <summary>The items that the game ships.</summary>
    public static GameItemResourceData Default { get; } = new()
    {
        resources =
        {
            [nameof(GameItem_Shuffle)] = GameItemResource_Shuffle.Template,
            [nameof(GameItem_Search)] = GameItemResource.Plain("item_search", ItemRules.DespawnDelay(GameItemType.Search)),

            // Not on offer: its use holds up nothing, but its effect would still want the time to be seen.
            [nameof(GameItem_Hide)] = GameItemResource.Plain("item_spread", seconds: 1.5),
        },
    };

    /// <summary>The icon and timing of an item's effect; none for a kind that has no effect.</summary>
    public GameItemResource? GetItemResource(GameItemType type) =>
        GameItemFactory.GetItem(type) is { } item ? resources.GetValue(item.GetType())?.Prototype : null;
}
