namespace Vantolo.Game;

/// <summary>The one instance of every <see cref="GameItem"/> class. A new item needs no entry here.</summary>
public static class GameItemFactory
{
    public static IReadOnlyDictionary<Type, GameItem> allGameItems { get; } = typeof(GameItem).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(GameItem)) && !type.IsAbstract)
        .ToDictionary(type => type, type => (GameItem)Activator.CreateInstance(type)!);

    public static IReadOnlyDictionary<GameItemType, GameItem> allGameItems_ID { get; } =
        allGameItems.Values.ToDictionary(item => item.itemType);

    public static GameItem? GetItem(GameItemType type) => allGameItems_ID.GetValueOrDefault(type);

    public static T? GetItem<T>()
        where T : GameItem => allGameItems.GetValueOrDefault(typeof(T)) as T;
}
