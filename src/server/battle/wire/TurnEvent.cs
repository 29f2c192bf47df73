using System.Text.Json;

namespace Vantolo.Server;

/// <summary>One step of a turn, and the seconds that clients take to show it.</summary>
internal sealed record TurnEvent(GameEventType eventType, double delay, TurnEvent.Details? extra)
{
    /// <summary>The members of every type of event together; each type fills its own.</summary>
    public sealed record Details(
        int uid, string? team, GamePos[]? gPos, GameItemType itemId, ItemDetails? extraInfo, int seed, ShuffleReason reason);

    public sealed record ItemDetails(int seed);

    public static JsonElement EmptyList { get; } = JsonSerializer.SerializeToElement(Array.Empty<object>());

    /// <summary>The types of the events of a list that the server has checked or made.</summary>
    public static IEnumerable<GameEventType> Kinds(JsonElement list) =>
        list.Deserialize<TurnEvent[]>(Wire.Json)!.Select(step => step.eventType);

    /// <summary>The event list of a reshuffle that the server orders itself.</summary>
    public static JsonElement ShuffleList(double delay, int seed, ShuffleReason reason) => JsonSerializer.SerializeToElement(
        new[] { new { eventType = GameEventType.Shuffle, delay, extra = new { seed, reason } } }, Wire.Json);
}

/// <summary>Why a board is reshuffled when no item was used.</summary>
internal enum ShuffleReason
{
    NoMatch = 0,
    SecondTimeOver = 1,
}
