using System.Text.Json;

namespace Vantolo.Server;

/// <summary>A move that has been checked against the rules.</summary>
/// <param name="After">The board once the pair has gone and any reshuffle is done.</param>
/// <param name="Duration">The sum of the events' delays.</param>
internal sealed record Move(GamePos[] Route, GameItemType Item, BoardState After, double Duration)
{
    private const int FewestBlocksForShuffleItem = 4;

    /// <summary>
    /// Reads an event list of the form [item used at once] clear [item used with the pair] [reshuffle], with at most one item.
    /// </summary>
    /// <returns>Null when the move is illegal. <paramref name="board"/> is not changed either way.</returns>
    /// <exception cref="JsonException">The list is not one of events, or cannot be passed on.</exception>
    public static Move? Check(JsonElement eventList, BoardState board, Seat mover, MatchTiming timing)
    {
        if (eventList.ValueKind != JsonValueKind.Array)
            return null;

        // Read from its own echo: half a surrogate pair in an unknown member would be played but never reach the opponent.
        var events = JsonSerializer.SerializeToElement(eventList, Wire.Json).Deserialize<TurnEvent[]>(Wire.Json)!;
        if (!events.All(step => step is { extra: not null, delay: >= 0 } && step.delay <= timing.LongestDelay(step)))
            return null;

        var rest = new Queue<TurnEvent>(events);
        var early = Take(GameEventType.Use_Item);
        var clear = Take(GameEventType.Block_Clear);
        var item = early ?? Take(GameEventType.Use_Item);
        var shuffle = Take(GameEventType.Shuffle);
        if (rest.Count > 0 || clear is not { gPos: { } route } || clear.uid != mover.Uid || clear.team != mover.Team)
            return null;
        if (!IsFairRoute(route, board) || (item != null && !MayUse(item, usedEarly: early != null, board, mover)))
            return null;

        var after = board.Clone();
        after.RemovePair(route[0], route[^1]);
        if (item?.itemId == GameItemType.Shuffle)
            after.Reshuffle(item.extraInfo!.seed);

        // A reshuffle is neither optional nor free: it comes exactly when no move is left.
        bool isStuck = after.Blocks.Count > 0 && !after.IsMatchExist();
        if (shuffle == null ? isStuck && after.CanReshuffle() : !isStuck || shuffle.seed == 0)
            return null;
        if (shuffle != null)
            after.Reshuffle(shuffle.seed);

        return new Move(route, item?.itemId ?? GameItemType.None, after, events.Sum(step => step.delay));

        TurnEvent.Details? Take(GameEventType type) =>
            rest.TryPeek(out var next) && next.eventType == type ? rest.Dequeue().extra : null;
    }

    // Cells are the score, so a detour that the game would never choose is cheating.
    private static bool IsFairRoute(GamePos[] route, BoardState board) =>
        board.IsLegalMove(route)
        && route.Length <= GamePathFind.GetPath(board.Passable, route[0], route[^1], GamePathFind.MaxCorners)!.Count;

    private static bool MayUse(TurnEvent.Details use, bool usedEarly, BoardState board, Seat mover) =>
        use.uid == mover.Uid
        && mover.Holds(use.itemId)
        && usedEarly == (use.itemId == GameItemType.Search)
        && (use.itemId != GameItemType.Shuffle
            || (use.extraInfo is { seed: not 0 } && board.Blocks.Count >= FewestBlocksForShuffleItem));
}
