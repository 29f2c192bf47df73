using BenchmarkDotNet.Attributes;

namespace Vantolo.Benchmarks;

/// <summary>The no-move test on boards built to make it slow: they have no move, so no search ends early.</summary>
public class NoMoveBenchmarks
{
    private BoardState chequered = null!;
    private BoardState walledField = null!;

    [Params(10, 20, 40)]
    public int Side { get; set; }

    [GlobalSetup]
    public void Build()
    {
        chequered = Fill(cell => (cell.x + cell.y) % 2 + 1, wall: -1);

        // Every kind stands once in the first two columns, and once at the edge of the field behind the wall.
        walledField = Fill(
            cell => cell.y >= 10 ? null
                : cell.x < 2 ? cell.x * 10 + cell.y + 1
                : cell.x == 3 ? cell.y + 1
                : cell.x == Side - 1 ? cell.y + 11
                : null,
            wall: 2);
    }

    /// <summary>The most blocks: a full board of two kinds.</summary>
    [Benchmark]
    public bool Chequered() => chequered.IsMatchExist();

    /// <summary>
    /// The longest searches: every kind scans a whole open field for a twin that stands behind a wall of holes.
    /// </summary>
    [Benchmark]
    public bool WalledField() => walledField.IsMatchExist();

    private BoardState Fill(Func<GamePos, int?> artAt, int wall)
    {
        var board = BoardState.Deal(
            new GameJsonData
            {
                width = Side,
                height = Side,
                slotData = GameJsonData.WriteCells(Side, Side, cell => cell.x == wall ? null : "N"),
                blockData = GameJsonData.WriteCells(Side, Side, cell => artAt(cell) is { } art ? $"N:{art}" : null),
                randomBlockData = "",
            },
            seed: 1);
        return board.IsMatchExist() ? throw new InvalidOperationException("The board must have no move.") : board;
    }
}
