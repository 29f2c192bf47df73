namespace Vantolo.Game;

// The board's size, and where its cells are.
public sealed partial class MaptoolBoard
{
    public float maxSlotSize = 64f;

    private Camera canvasCamera = null!;

    public int width { get; private set; }

    public int height { get; private set; }

    public AnchoredRect rt => Rect;

    /// <summary>The space that the screen gave the board.</summary>
    public Vector2 originSIze { get; private set; }

    public void ChangeWidth(int width)
    {
        this.width = width;
        SetBoardSize();
    }

    public void ChangeHeight(int height)
    {
        this.height = height;
        SetBoardSize();
    }

    public void SetBoardSize()
    {
        rt.SetSize(new Vector2(width, height) * GetSlotSize());
        RefreshAllSize();
        onEdit?.Invoke();
    }

    public float GetSlotSize() => CellGrid.SlotSize(originSIze, width, height, maxSlotSize);

    /// <summary>Puts every view on its cell, and deletes those that the board no longer has a cell for.</summary>
    public void RefreshAllSize()
    {
        foreach (var (pos, slot) in slots.ToArray())
        {
            if (Contains(pos))
                SetObjTransform(slot.rt, pos);
            else
                DeleteSlot(pos);
        }

        foreach (var (pos, block) in blocks)
            SetObjTransform(block.rt, pos);
    }

    public void SetObjTransform(AnchoredRect rt, GamePos pos) => CellGrid.Place(rt, this.rt.Size, GetSlotSize(), pos);

    /// <summary>The cell under a window pixel; it may lie outside the board.</summary>
    public GamePos ScreenToPos(Vector2 screenPos)
    {
        if (GetSlotSize() <= 0f)
            return GamePos.None;

        var cell = (Node.ToLocal(canvasCamera.ScreenToWorld(screenPos)) + rt.Size / 2f) / GetSlotSize();
        return new GamePos((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y));
    }

    /// <summary>How many blocks lie outside a board of that size.</summary>
    public int CountBlocksOutside(int width, int height) => blocks.Keys.Count(pos => pos.x >= width || pos.y >= height);

    public bool Contains(GamePos pos) => pos.x >= 0 && pos.x < width && pos.y >= 0 && pos.y < height;

    protected override void OnCreated()
    {
        canvasCamera = Node.GetInParents<Canvas>()!.Camera!;
        originSIze = rt.Size;
    }
}
