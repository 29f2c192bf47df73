namespace Vantolo.Game;

/// <summary>
/// The puzzle board of a game screen: the views of a <see cref="BoardState"/>, the taps on them and their motion.
/// <see cref="BoardView"/> builds its tree.
/// </summary>
public partial class GameBoard : Component
{
    public readonly Dictionary<GamePos, SlotObject> slots = [];
    public readonly Dictionary<GamePos, BlockObject> blocks = [];
    public float maxSlotSize = 64f;
    public Template<SlotObject> slotPrefab = SlotObject.Template;
    public Template<BlockObject> blockPrefab = BlockObject.Template;
    public Node slotParent = null!;
    public Node blockParent = null!;
    public Node effectParent = null!;
    public Node deadEndNotice = null!;
    public BlockResourceData blockResource = null!;
    public SlotResourceData slotResource = null!;
    public MatchResourceData matchResource = null!;

    private Action? onGameEnd;
    private GameJsonData? layout;
    private Routines? routines;

    /// <summary>What stands where. Change it only through the board, or the views fall out of step.</summary>
    public BoardState State { get; private set; } = new();

    public int lockCount { get; private set; }

    public bool isSkipAnimation { get; private set; }

    public int width => State.Width;

    public int height => State.Height;

    public int totalSelecableBlockCount => State.TotalBlockCount;

    public int selectableBlockCount => State.Blocks.Count;

    public IReadOnlySet<GamePos> passableList => State.Passable;

    /// <summary>A snapshot of the cells of each kind key.</summary>
    public Dictionary<string, HashSet<GamePos>> blockListBySpecies =>
        State.Kinds.ToDictionary(kind => kind.BlockString, kind => State.CellsOf(kind).ToHashSet());

    protected static ObjectGenerator Pool => ObjectGenerator.Instance;

    public void InitBoard(
        BlockResourceData blockResource, SlotResourceData slotResource, MatchResourceData matchResource, Action? onGameEnd)
    {
        this.blockResource = blockResource;
        this.slotResource = slotResource;
        this.matchResource = matchResource;
        this.onGameEnd = onGameEnd;
    }

    /// <summary>Builds the board anew. Seed 0 takes a seed from the clock.</summary>
    /// <exception cref="LayoutException">The layout is malformed; the board stays as it was.</exception>
    public void SetBoard(GameJsonData mapData, int seed)
    {
        var deal = BoardState.Deal(mapData, SeedOrClock(seed));

        // Nobody else has to reproduce a deal from the clock, so one without a move can be mended on the spot.
        if (seed == 0 && !deal.IsMatchExist())
            deal.Reshuffle(SeedOrClock(seed));

        ClearBoard();
        layout = mapData;
        State = new BoardState(deal.Width, deal.Height);
        SetBoardSize();
        for (var x = 0; x < width; x++)
        {
            for (var y = height - 1; y >= 0; y--)
            {
                var pos = new GamePos(x, y);
                CreateSlot(pos, deal.Slots.GetValueOrDefault(pos));
                CreateBlock(pos, deal.Blocks.GetValueOrDefault(pos));
            }
        }
    }

    /// <summary>Returns every view to the pool and ends whatever the last game still had under way.</summary>
    public virtual void ClearBoard()
    {
        routines?.EndAll();
        ClearSelectPos();
        slots.Clear();
        blocks.Clear();
        State = new BoardState(width, height);
        lockCount = 0;
        deadEndNotice.Active = false;
        Pool.UnActiveChildren(slotParent);
        Pool.UnActiveChildren(blockParent);
        Pool.UnActiveChildren(effectParent);
    }

    public bool IsMatchExist() => State.IsMatchExist();

    public bool IsMatchExist(string blockString) => State.IsMatchExist(blockString);

    public HashSet<string> GetMatchExistBlockList() => State.GetMatchExistBlockList();

    public float GetRemainBlockPercent() => (float)State.ShareLeft;

    public float GetRemainBlockCount() => selectableBlockCount;

    public void AddLockCount() => lockCount++;

    public void ReduceLockCount() => lockCount--;

    public bool IsLock() => lockCount > 0;

    public void SetSkipAnimation(bool isSkip) => isSkipAnimation = isSkip;

    protected void CreateSlot(GamePos pos, Slot? slotData)
    {
        if (slotData is null || !State.AddSlot(pos, slotData))
            return;

        var view = slots[pos] = Pool.GenerateObject(slotPrefab, slotParent);
        view.InitSlot(slotData, pos, slotResource);
        SetObjTransform(view.rt, pos);
    }

    protected void CreateBlock(GamePos pos, Block? block)
    {
        if (block is null || !State.AddBlock(pos, block))
            return;

        var view = Pool.GenerateObject(blockPrefab, blockParent);
        view.InitBlock(block, blockResource);
        Seat(view, pos);
        SetObjTransform(view.rt, pos);
        view.Appear(wave: (float)(pos.x + height - pos.y) / (width + height));
    }

    /// <summary>Starts a routine that ends when the board is cleared, so it cannot touch the next game's views.</summary>
    protected Job RunInGame(Func<Task> routine) => (routines ??= Node.Add(new Routines())).Run(routine);

    /// <summary>A wait on game time that is over at once while animations are skipped.</summary>
    protected Wait Delay(float seconds) => Wait.Until(() => isSkipAnimation, seconds);

    private static int SeedOrClock(int seed) => seed != 0 ? seed : (int)((float)Clock.UnscaledTime * 1000f);

    private sealed class Routines : Component
    {
        public void EndAll()
        {
            Enabled = false;
            Enabled = true;
        }
    }
}
