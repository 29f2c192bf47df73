using BenchmarkDotNet.Attributes;
using Vantolo.Rules;

namespace Vantolo.Benchmarks;

/// <summary>The no-move test on boards built to make it slow: they have no move, so every pair must be tried.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class NoMoveBenchmarks
{
    private BoardState chequered = null!;
    private BoardState walledField = null!;

    [Params(10, 20, 40)]
    public int Side { get; set; }

    [GlobalSetup]
    public void Build()
    {
        chequered = Fill(fieldWidth: 0);
        walledField = Fill(fieldWidth: Side * 6 / 10);
    }

    /// <summary>The most pairs: a full board of two kinds.</summary>
    [Benchmark]
    public bool Chequered() => chequered.IsMatchExist();

    /// <summary>The longest searches: two blocks in an open field, each looking for many twins behind a wall of holes.</summary>
    [Benchmark]
    public bool WalledField() => walledField.IsMatchExist();

    private BoardState Fill(int fieldWidth)
    {
        var board = new BoardState(Side, Side);
        for (int x = 0; x < Side; x++)
        {
            for (int y = 0; y < Side; y++)
            {
                var cell = new GamePos(x, y);
                if (x != fieldWidth - 1)
                    board.AddSlot(cell, SlotFactory.AllKindSlots["N"]);
                if (x >= fieldWidth || cell == new GamePos(1, 1) || cell == new GamePos(2, 3))
                    board.AddBlock(cell, BlockFactory.AllKindBlocks[(x + y) % 2 == 0 ? "N:1" : "N:2"]);
            }
        }

        return board.IsMatchExist() ? throw new InvalidOperationException("The board must have no move.") : board;
    }
}
