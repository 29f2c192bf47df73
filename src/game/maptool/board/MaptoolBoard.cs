/*
 * Holds the edited map as two dictionaries keyed by cell, one of slot views and one of block
 * views, with a running count for each block kind. InitBoard comes first, since creating a view
 * needs the resources it stores. SetBoard then fills the grid from a layout, and the brush's
 * strokes change it through the overloads that take a window pixel, which ScreenToPos turns into a
 * cell. Changes end in onEdit, for which the manager passes its error display.
 */
namespace Vantolo.Game;

/// <summary>The editable grid: it shows a layout, takes changes cell by cell, and writes the cell lists back.</summary>
public sealed partial class MaptoolBoard : Component
{
    /// <summary>A kind keeps its place, at 0 if need be, until the board is cleared.</summary>
    public readonly OrderedDictionary<Block, int> blockCounts = [];

    public readonly Dictionary<GamePos, MaptoolSlot> slots = [];
    /// <summary>
    /// A block needs a slot under it: CreateBlock asks for one, and DeleteSlot takes the block
    /// along. RefreshAllSize relies on this when it looks for cells outside the board among the
    /// slots alone.
    /// </summary>
    public readonly Dictionary<GamePos, MaptoolBlock> blocks = [];
    public Template<MaptoolSlot> slotPrefab = MaptoolSlot.Template;
    public Template<MaptoolBlock> blockPrefab = MaptoolBlock.Template;

    private BlockResourceData blockResource = null!;
    private SlotResourceData slotResource = null!;
    private Action? onEdit;

    private static ObjectGenerator Pool => ObjectGenerator.Instance;

    public void InitBoard(BlockResourceData blockResource, SlotResourceData slotResource, Action? onEdit) =>
        (this.blockResource, this.slotResource, this.onEdit) = (blockResource, slotResource, onEdit);

    /// <exception cref="LayoutException">A cell list is malformed; the board stays as it was.</exception>
    public void SetBoard(GameJsonData mapData)
    {
        // Both lists are read before ClearBoard, or a malformed one would throw with the old map
        // already gone.
        var (slotGrid, blockGrid) = (mapData.GetSlotArrayData(), mapData.GetBlockArrayData());
        ClearBoard();
        (width, height) = (mapData.width, mapData.height);
        // The size comes before the cells, since Contains turns away slots outside it, and slots
        // come before blocks, since a block without a slot is dropped.
        SetBoardSize();
        foreach (var pos in Cells())
            CreateSlot(pos, slotGrid[pos.x, pos.y]);
        foreach (var pos in Cells())
            CreateBlock(pos, blockGrid[pos.x, pos.y]);
    }

    public void ClearBoard()
    {
        foreach (var view in blocks.Values.Concat<Component>(slots.Values))
            Pool.UnActiveObject(view.Node);
        blockCounts.Clear();
        slots.Clear();
        blocks.Clear();
        onEdit?.Invoke();
    }

    public void CreateSlot(GamePos pos, Slot? slotData)
    {
        // A filled cell keeps what it has, so the several dabs of a stroke within one cell create
        // one view, and changing a slot's kind means erasing it first.
        if (slotData is null || !Contains(pos) || slots.ContainsKey(pos))
            return;

        var view = slots[pos] = Pool.GenerateObject(slotPrefab, Node);
        view.InitSlot(slotData, pos, slotResource);
        SetObjTransform(view.rt, pos);
        onEdit?.Invoke();
    }

    public void CreateBlock(GamePos pos, Block? block)
    {
        if (block is null || !slots.ContainsKey(pos) || blocks.ContainsKey(pos))
            return;

        var view = blocks[pos] = Pool.GenerateObject(blockPrefab, Node);
        view.InitBlock(block, blockResource);
        SetObjTransform(view.rt, pos);
        blockCounts[block] = blockCounts.GetValueOrDefault(block) + 1;
        onEdit?.Invoke();
    }

    public void DeleteBlock(GamePos pos)
    {
        if (!blocks.Remove(pos, out var view))
            return;

        blockCounts[view.blockData]--;
        Pool.UnActiveObject(view.Node);
        onEdit?.Invoke();
    }

    public void DeleteSlot(GamePos pos)
    {
        if (!slots.TryGetValue(pos, out var view))
            return;

        // The block goes while its slot is still there; onEdit then runs twice, once in
        // DeleteBlock and once below.
        DeleteBlock(pos);
        Pool.UnActiveObject(view.Node);
        slots.Remove(pos);
        onEdit?.Invoke();
    }

    public void CreateSlot(Vector2 screenPos, Slot? slotData) => CreateSlot(ScreenToPos(screenPos), slotData);

    public void CreateBlock(Vector2 screenPos, Block? block) => CreateBlock(ScreenToPos(screenPos), block);

    public void DeleteBlock(Vector2 screenPos) => DeleteBlock(ScreenToPos(screenPos));

    public void DeleteSlot(Vector2 screenPos) => DeleteSlot(ScreenToPos(screenPos));

    public string GetSlotData() => WriteCells(pos => slots.GetValueOrDefault(pos)?.slotData.SlotString);

    public string GetBlockData() => WriteCells(pos => blocks.GetValueOrDefault(pos)?.blockData.BlockString);

    public string GetBlockCountError() => CountErrors.Odd("There are non-even block exist : ", blockCounts);

    /// <summary>
    /// Without a matching entry, FirstOrDefault gives a default pair, whose Value is 0.
    /// </summary>
    public int GetRandomBlockCount() => blockCounts.FirstOrDefault(entry => entry.Key is Block_Random).Value;

    private string WriteCells(Func<GamePos, string?> keyAt) =>
        GameJsonData.WriteCells(Math.Max(0, width), Math.Max(0, height), keyAt);

    /// <summary>
    /// Goes column by column: a board 2 wide and 3 high gives (0, 0), (0, 1), (0, 2), then (1, 0)
    /// and so on.
    /// </summary>
    private IEnumerable<GamePos> Cells() =>
        Enumerable.Range(0, width).SelectMany(x => Enumerable.Range(0, height).Select(y => new GamePos(x, y)));
}
