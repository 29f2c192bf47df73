using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantolo.Server;

/// <summary>A move that has been checked against the rules.</summary>
/// <param name="After">The match once the pair has gone and any reshuffle is done.</param>
/// <param name="Events">The events as they came, each with the delay that the rules give it.</param>
/// <param name="Duration">The sum of those delays.</param>
internal sealed record Move(GamePos[] Route, GameItemType Item, MatchState After, JsonElement Events, double Duration)
{
    /// <summary>
    /// Reads an event list of the form [item used at once] clear [item used with the pair] [reshuffle], with at most one item.
    /// The delays that the mover declares are replaced by the rules' own: the mover does not decide how long the opponent
    /// waits.
    /// </summary>
    /// <returns>Null when the move is illegal. <paramref name="match"/> is not changed either way.</returns>
    /// <exception cref="JsonException">The list is not one of events, or cannot be passed on.</exception>
    public static Move? Check(JsonElement eventList, MatchState match, Seat mover, MatchOptions options)
    {
        if (eventList.ValueKind != JsonValueKind.Array)
            return null;

        // Read from its own echo: half a surrogate pair in an unknown member would be played but never reach the opponent.
        var echo = JsonSerializer.SerializeToElement(eventList, Wire.Json);
        var events = echo.Deserialize<TurnEvent[]>(Wire.Json)!;
        if (!events.All(step => step is { extra: not null }))
            return null;

        var rest = new Queue<TurnEvent>(events);
        var early = Take(GameEventType.Use_Item);
        var clear = Take(GameEventType.Block_Clear);
        var item = early ?? Take(GameEventType.Use_Item);
        var shuffle = Take(GameEventType.Shuffle);
        if (rest.Count > 0 || clear is not { gPos: { } route } || clear.uid != mover.Uid || clear.team != mover.Team)
            return null;
        if (!IsFairRoute(route, match.Board) || (item != null && !MayUse(item, usedEarly: early != null, match, mover, options)))
            return null;

        var after = match.Clone();
        after.Clear(route, mover.Team);
        if (item?.itemId == GameItemType.Shuffle)
            after.Board.Reshuffle(item.extraInfo!.seed);

        // A reshuffle is neither optional nor free: it comes exactly when no move is left.
        if (shuffle == null ? after.Board.NeedsReshuffle() : !after.Board.IsStuck() || !options.IsSeed(shuffle.seed))
            return null;
        if (shuffle != null)
            after.Board.Reshuffle(shuffle.seed);

        var delays = Array.ConvertAll(events, step => options.EventDelay(step.eventType, route.Length, step.extra!.itemId));
        var corrected = JsonArray.Create(echo)!;
        for (int i = 0; i < delays.Length; i++)
            corrected[i]!["delay"] = delays[i];

        var itemUsed = item?.itemId ?? GameItemType.None;
        return new Move(route, itemUsed, after, JsonSerializer.SerializeToElement(corrected, Wire.Json), delays.Sum());

        TurnEvent.Details? Take(GameEventType type) =>
            rest.TryPeek(out var next) && next.eventType == type ? rest.Dequeue().extra : null;
    }

    // Cells are the score, so a detour that the game would never choose is cheating.
    private static bool IsFairRoute(GamePos[] route, BoardState board) =>
        board.IsLegalMove(route)
        && route.Length <= GamePathFind.GetPath(board.Passable, route[0], route[^1], GamePathFind.MaxCorners)!.Count;

    private static bool MayUse(TurnEvent.Details use, bool usedEarly, MatchState match, Seat mover, MatchOptions options) =>
        use.uid == mover.Uid
        && mover.Holds(use.itemId)
        && usedEarly == ItemRules.ActsBeforeClear(use.itemId)
        && ItemRules.CanUse(use.itemId, match.Board.Blocks.Count)
        && (use.itemId != GameItemType.Shuffle || (use.extraInfo is { } extra && options.IsSeed(extra.seed)));
}
