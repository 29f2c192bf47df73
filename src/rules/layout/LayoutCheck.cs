namespace Vantolo.Rules;

/// <summary>Says what is wrong with a layout before a board is built from it.</summary>
public static class LayoutCheck
{
    /// <summary>Makes sure that the layout can be dealt.</summary>
    /// <exception cref="LayoutException">It cannot.</exception>
    public static void Validate(GameJsonData layout)
    {
        _ = layout.GetSlotArrayData();
        int randomCells = layout.GetBlockArrayData().OfType<Block_Random>().Count();
        if (layout.GetRandomBlockData().Keys.FirstOrDefault(kind => !kind.CanRandomAppear) is { } placeholder)
            throw new LayoutException($"randomBlockData lists \"{placeholder}\", which cannot be drawn.");

        int entries = layout.GetRandomBlockTotalList().Count;
        if (entries < randomCells)
            throw new LayoutException($"randomBlockData has {entries} blocks for {randomCells} random cells.");
    }

    /// <summary>
    /// Why the layout is no game, or null when every deal of it consists of pairs and can be given a first move.
    /// </summary>
    public static string? FindPlayProblem(GameJsonData layout)
    {
        BoardState board;
        try
        {
            board = BoardState.Deal(layout, 1);
        }
        catch (LayoutException error)
        {
            return error.Message;
        }

        if (board.TotalBlockCount == 0)
            return "The board has no blocks.";

        // With only a part of the random list on the board, the seed would decide whether the blocks pair up.
        var grid = layout.GetBlockArrayData();
        int drawn = board.Blocks.Keys.Count(cell => grid[cell.x, cell.y] is Block_Random);
        int entries = layout.GetRandomBlockTotalList().Count;
        if (drawn > 0 && drawn != entries)
            return $"randomBlockData has {entries} blocks for {drawn} random cells with a slot.";

        if (board.Kinds.FirstOrDefault(kind => board.CellsOf(kind).Count % 2 != 0) is { } odd)
            return $"There is an odd number of {odd} blocks.";

        return board.CanReshuffle() ? null : "No two blocks can be joined.";
    }
}
