namespace Vantolo.Rules;

/// <summary>
/// What stands on a board, without any views: the part of a game that both players and the server must agree on.
/// Kinds are the shared instances of <see cref="BlockFactory"/>, so two blocks are of one kind when they are one object.
/// Seeds are used as given; standing the clock in for seed 0 is the caller's business.
/// </summary>
public sealed partial class BoardState(int width = 0, int height = 0)
{
    private readonly Dictionary<GamePos, Slot> slots = [];
    private readonly Dictionary<GamePos, Block> blocks = [];
    private readonly HashSet<GamePos> passable = [];
    private readonly OrderedDictionary<Block, List<GamePos>> cellsByKind = [];

    public int Width => width;

    public int Height => height;

    public IReadOnlyDictionary<GamePos, Slot> Slots => slots;

    public IReadOnlyDictionary<GamePos, Block> Blocks => blocks;

    /// <summary>The cells that have a slot and no block.</summary>
    public IReadOnlySet<GamePos> Passable => passable;

    /// <summary>
    /// The kinds in the order in which they were first placed; a kind stays listed when its last block has gone.
    /// </summary>
    public IReadOnlyList<Block> Kinds => cellsByKind.Keys;

    /// <summary>How many blocks the board started with.</summary>
    public int TotalBlockCount { get; private set; }

    /// <summary>The share of the blocks dealt that are still on the board; 0 for a board that was dealt none.</summary>
    public double ShareLeft => TotalBlockCount == 0 ? 0 : (double)blocks.Count / TotalBlockCount;

    /// <summary>Builds the board of a layout, filling its random cells from <paramref name="seed"/>.</summary>
    /// <exception cref="LayoutException">The layout is malformed.</exception>
    public static BoardState Deal(GameJsonData layout, int seed)
    {
        LayoutCheck.Validate(layout);
        var board = new BoardState(layout.width, layout.height);
        var slotGrid = layout.GetSlotArrayData();
        var blockGrid = layout.GetBlockArrayData();
        var pile = new Queue<Block>(new SeededRandom(seed).OrderByRandomKey(layout.GetRandomBlockTotalList()));
        for (int x = 0; x < layout.width; x++)
        {
            for (int y = 0; y < layout.height; y++)
                board.AddSlot(new GamePos(x, y), slotGrid[x, y]);

            // A random cell uses up an entry even when it has no slot to hold the block.
            for (int y = layout.height - 1; y >= 0; y--)
                board.AddBlock(new GamePos(x, y), blockGrid[x, y] is Block_Random ? pile.Dequeue() : blockGrid[x, y]);
        }

        return board;
    }

    /// <summary>The cells of a kind, in the order in which they were placed.</summary>
    public IReadOnlyList<GamePos> CellsOf(Block kind) => cellsByKind.GetValueOrDefault(kind) ?? [];

    /// <summary>Lays a slot; false for no kind, a cell outside the board or one that has a slot.</summary>
    public bool AddSlot(GamePos pos, Slot? kind)
    {
        bool inside = pos.x >= 0 && pos.x < width && pos.y >= 0 && pos.y < height;
        return kind != null && inside && slots.TryAdd(pos, kind) && passable.Add(pos);
    }

    /// <summary>Stands a block on an empty slot; false for any other cell and for a kind that cannot be paired.</summary>
    public bool AddBlock(GamePos pos, Block? kind)
    {
        if (kind is not { IsMatchable: true } || !passable.Remove(pos))
            return false;

        Place(pos, kind);
        TotalBlockCount++;
        return true;
    }

    /// <summary>Takes a block off the board; false when the cell holds none.</summary>
    public bool RemoveBlock(GamePos pos)
    {
        if (!blocks.Remove(pos, out var kind))
            return false;

        cellsByKind[kind].Remove(pos);
        passable.Add(pos);
        return true;
    }

    public void RemovePair(GamePos first, GamePos second)
    {
        RemoveBlock(first);
        RemoveBlock(second);
    }

    /// <summary>Whether some arrangement of the blocks over the occupied cells has a move.</summary>
    public bool CanReshuffle() =>
        cellsByKind.Values.Any(cells => cells.Count >= 2) && blocks.Keys.Any(cell => Reaches(cell, kind: null));

    /// <summary>Rearranges the blocks over the occupied cells, again and again until there is a move.</summary>
    /// <returns>One entry for every block; null, with the board left as it is, when no arrangement has a move.</returns>
    public IReadOnlyList<BlockMove>? Reshuffle(int seed)
    {
        if (!CanReshuffle())
            return null;

        var random = new SeededRandom(seed);
        var cells = blocks.Keys.OrderBy(cell => cell.x).ThenBy(cell => cell.y).ToList();
        var hand = cells.ConvertAll(cell => (From: cell, Kind: blocks[cell]));
        do
        {
            hand = random.OrderByRandomKey(hand);
            cellsByKind.Clear();
            for (int i = 0; i < cells.Count; i++)
                Place(cells[i], hand[i].Kind);
        }
        while (!IsMatchExist());

        return [.. hand.Zip(cells, (block, to) => new BlockMove(block.From, to))];
    }

    private void Place(GamePos pos, Block kind)
    {
        blocks[pos] = kind;
        if (!cellsByKind.TryGetValue(kind, out var cells))
            cellsByKind.Add(kind, cells = []);
        cells.Add(pos);
    }
}
