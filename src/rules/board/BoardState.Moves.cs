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

    private bool HasJoinablePair(List<GamePos> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            for (int j = i + 1; j < cells.Count; j++)
            {
                if (GamePathFind.IsPathExist(passable, cells[i], cells[j], GamePathFind.MaxCorners))
                    return true;
            }
        }

        return false;
    }
}
