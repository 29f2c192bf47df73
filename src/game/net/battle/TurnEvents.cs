namespace Vantolo.Game;

/// <summary>One step of a turn, the seconds it takes, and in <see cref="extra"/> the record for its type.</summary>
public sealed class SocketPacket_Event
{
    public GameEventType eventType;
    public float delay;
    public object? extra;

    /// <summary>Null when <see cref="extra"/> is absent or is no <typeparamref name="T"/>.</summary>
    public T? GetExtra<T>()
        where T : class => WireJson.As<T>(extra);
}

/// <summary>A cleared pair: the path's cells, from the first block to the second.</summary>
public sealed class SocketPacket_Event_BlockClear
{
    public int uid;
    public string team = "";
    public List<GamePos> gPos = [];
}

/// <summary>A used item; only the shuffle item has an <see cref="extraInfo"/>.</summary>
public sealed class SocketPacket_Event_UseItem
{
    public int uid;
    public GameItemType itemId;
    public object? extraInfo;
}

/// <summary>The seed of the shuffle item's reshuffle.</summary>
public sealed class SocketPacket_Event_UseItem_Shuffle
{
    public int seed;
}

/// <summary>A reshuffle that no item caused.</summary>
public sealed class SocketPacket_Event_Shuffle
{
    public int seed;
    public ShuffleReson reason;

    /// <summary>Why the board is reshuffled.</summary>
    public enum ShuffleReson
    {
        NoMatch = 0,
        SecondTimeOver = 1,
    }
}
