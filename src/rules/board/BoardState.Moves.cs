namespace Vantolo.Rules;

// The questions about moves. None of them changes the board.
public sealed partial class BoardState
{
    /// <summary>Whether two different cells hold blocks of one kind.</summary>
    public bool IsPair(GamePos first, GamePos second) =>
        first != second && blocks.TryGetValue(first, out var kind) && kind == blocks.GetValueOrDefault(second);

    /// <summary>Whether <paramref name="route"/> runs from a block to another of its kind as the rules allow.</summary>
    public bool IsLegalMove(IReadOnlyList<GamePos> route) =>
        GamePathFind.IsLegalPath(passable, route, GamePathFind.MaxCorners) && IsPair(route[0], route[^1]);

    /// <summary>Whether any pair can be joined. Allocates nothing.</summary>
    public bool IsMatchExist()
    {
        foreach (var (_, cells) in cellsByKind)
        {
            if (HasJoinablePair(cells))
                return true;
        }

        return false;
    }

    public bool IsMatchExist(string blockString) =>
        BlockFactory.AllKindBlocks.TryGetValue(blockString, out var kind)
        && cellsByKind.TryGetValue(kind, out var cells)
        && HasJoinablePair(cells);

    /// <summary>Whether blocks are left and none of them can be joined.</summary>
    public bool IsStuck() => blocks.Count > 0 && !IsMatchExist();

    /// <summary>
    /// Whether a move that leaves this board must bring a reshuffle: it is stuck, and some arrangement of its blocks is not.
    /// </summary>
    public bool NeedsReshuffle() => IsStuck() && CanReshuffle();

    /// <summary>Whether any pair could be joined once the blocks on these two cells had gone.</summary>
    public bool IsMatchExistWithout(GamePos first, GamePos second)
    {
        var after = Clone();
        after.RemovePair(first, second);
        return after.IsMatchExist();
    }

    /// <summary>The keys of the kinds that have a joinable pair.</summary>
    public HashSet<string> GetMatchExistBlockList() =>
        [.. cellsByKind.Where(entry => HasJoinablePair(entry.Value)).Select(entry => entry.Key.BlockString)];

    /// <summary>The first route of every joinable pair, in the order of <see cref="Kinds"/> and <see cref="CellsOf"/>.</summary>
    public List<List<GamePos>> GetAllMatchablePos()
    {
        List<List<GamePos>> routes = [];
        foreach (var cells in cellsByKind.Values)
        {
            for (int i = 0; i < cells.Count; i++)
            {
                for (int j = i + 1; j < cells.Count; j++)
                {
                    if (GamePathFind.GetPath(passable, cells[i], cells[j], GamePathFind.MaxCorners) is { } route)
                        routes.Add(route);
                }
            }
        }

        return routes;
    }

    /// <summary>The first of the best routes whose cells score highest, or null when the cells cannot be joined.</summary>
    public List<GamePos>? SelectPath(GamePos start, GamePos arrive, Func<GamePos, int> cellScore) =>
        GamePathFind.GetPaths(passable, start, arrive, GamePathFind.MaxCorners)?.MaxBy(route => route.Sum(cellScore));

    /// <summary>An independent copy, to try moves on.</summary>
    public BoardState Clone()
    {
        var copy = new BoardState(width, height) { TotalBlockCount = TotalBlockCount };
        copy.passable.UnionWith(passable);
        foreach (var (pos, slot) in slots)
            copy.slots.Add(pos, slot);
        foreach (var (pos, kind) in blocks)
            copy.blocks.Add(pos, kind);
        foreach (var (kind, cells) in cellsByKind)
            copy.cellsByKind.Add(kind, [.. cells]);
        return copy;
    }

    // One look around from each block, rather than a search for each pair: on a big board that is hundreds of times faster.
    private bool HasJoinablePair(List<GamePos> cellsOfKind)
    {
        for (int i = 1; i < cellsOfKind.Count; i++)
        {
            if (Reaches(cellsOfKind[i], blocks[cellsOfKind[i]]))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a route leads from a cell to a block of <paramref name="kind"/>, or of any kind when that is null.
    /// </summary>
    private bool Reaches(GamePos start, Block? kind)
    {
        return BothWays(start, 1, 0, GamePathFind.MaxCorners) || BothWays(start, 0, 1, GamePathFind.MaxCorners);

        bool BothWays(GamePos from, int dx, int dy, int turnsLeft) =>
            Run(from, dx, dy, turnsLeft) || Run(from, -dx, -dy, turnsLeft);

        bool Run(GamePos cell, int dx, int dy, int turnsLeft)
        {
            while (passable.Contains(cell = new GamePos(cell.x + dx, cell.y + dy)))
            {
                if (turnsLeft > 0 && BothWays(cell, dy, dx, turnsLeft - 1))
                    return true;
            }

            return blocks.TryGetValue(cell, out var found) && (kind == null || found == kind);
        }
    }
}
