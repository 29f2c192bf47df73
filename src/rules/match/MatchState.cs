namespace Vantolo.Rules;

/// <summary>
/// A match as both sides keep it: the board, the cells that each team has claimed, and the <see cref="MatchPhase"/>. The
/// server advances it and is the authority; a game replays the server's turn events into its own copy.
/// </summary>
public sealed class MatchState(BoardState board)
{
    private readonly Dictionary<GamePos, string> owners = [];
    private readonly Dictionary<string, int> counts = [];

    // Read by other threads on the server, to see whether a player is still in a match.
    private volatile MatchPhase phase;

    public BoardState Board => board;

    public MatchPhase Phase => phase;

    /// <summary>The team of every claimed cell.</summary>
    public IReadOnlyDictionary<GamePos, string> Owners => owners;

    /// <summary>The cells that nobody has claimed, cells without a slot included.</summary>
    public int UnownedCount => board.Width * board.Height - owners.Count;

    /// <inheritdoc cref="BoardState.ShareLeft"/>
    public double ShareLeft => board.ShareLeft;

    /// <summary>
    /// Whether nothing more can be played: no pair can be joined, and no reshuffle could make one. The board is empty, as
    /// a rule; otherwise its last blocks are walled off from each other for good. Either way the areas decide the match.
    /// </summary>
    public bool IsPlayedOut => !board.IsMatchExist() && !board.CanReshuffle();

    public int AreaOf(string team) => counts.GetValueOrDefault(team);

    /// <summary>The cells of a route that the team holds.</summary>
    public int AreaOf(string team, IEnumerable<GamePos> route) => route.Count(cell => owners.GetValueOrDefault(cell) == team);

    /// <summary>The cells of a route that nobody holds.</summary>
    public int UnownedIn(IEnumerable<GamePos> route) => route.Count(cell => !owners.ContainsKey(cell));

    /// <summary>Both players are ready: turns begin.</summary>
    public void Begin() => MoveTo(MatchPhase.Playing);

    /// <summary>No move is left; only the result is to come.</summary>
    public void Finish() => MoveTo(MatchPhase.Ending);

    public void End() => MoveTo(MatchPhase.Over);

    /// <summary>Takes a pair off the board and claims its route for the team.</summary>
    public void Clear(IReadOnlyList<GamePos> route, string team)
    {
        board.RemovePair(route[0], route[^1]);
        Claim(team, route);
    }

    /// <summary>
    /// Makes every cell of a route that can be claimed the team's, taking it from whoever held it; cells that cannot be
    /// claimed are passed over.
    /// </summary>
    public void Claim(string team, IEnumerable<GamePos> route)
    {
        foreach (var cell in route)
        {
            if (board.Slots.GetValueOrDefault(cell) is not { CanOccupy: true })
                continue;
            if (owners.TryGetValue(cell, out var owner))
                counts[owner]--;
            owners[cell] = team;
            counts[team] = AreaOf(team) + 1;
        }
    }

    /// <summary>What claiming a cell is worth to a team: one taken from the opponent counts twice, its own nothing.</summary>
    public int ClaimValue(GamePos cell, string team) =>
        board.Slots.GetValueOrDefault(cell) is not { CanOccupy: true } ? 0
        : !owners.TryGetValue(cell, out var owner) ? 1
        : owner == team ? 0 : 2;

    public int ClaimValue(IEnumerable<GamePos> route, string team) => route.Sum(cell => ClaimValue(cell, team));

    /// <summary>An independent copy, to try a move on.</summary>
    public MatchState Clone()
    {
        var copy = new MatchState(board.Clone()) { phase = phase };
        foreach (var (cell, owner) in owners)
            copy.owners.Add(cell, owner);
        foreach (var (team, count) in counts)
            copy.counts.Add(team, count);
        return copy;
    }

    private void MoveTo(MatchPhase next)
    {
        if (next > phase)
            phase = next;
    }
}
