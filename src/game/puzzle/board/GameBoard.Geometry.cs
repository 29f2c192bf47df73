namespace Vantolo.Game;

// Where the cells are. Positions are measured from the centre of the board, row 0 at the bottom.
public partial class GameBoard
{
    public AnchoredRect rt => Rect;

    /// <summary>The space that the screen gave the board.</summary>
    public Vector2 originSIze { get; private set; }

    public float GetSlotSize() => CellGrid.SlotSize(originSIze, width, height, maxSlotSize);

    public Vector3 GetObjWorldPosition(GamePos pos) => Node.ToWorld(GetObjPos(pos));

    protected override void OnCreated() => originSIze = rt.Size;

    protected void SetBoardSize() => rt.SetSize(new Vector2(width, height) * GetSlotSize());

    protected Vector3 GetObjPos(GamePos pos) => CellGrid.Centre(rt.Size, GetSlotSize(), pos);

    protected void SetObjTransform(AnchoredRect rt, GamePos pos) => CellGrid.Place(rt, this.rt.Size, GetSlotSize(), pos);

    /// <summary>The world points of a route's line, which starts and ends at the edges of the two blocks' cells.</summary>
    protected List<Vector3> GetLinePath(List<GamePos> path)
    {
        var first = blocks.GetValueOrDefault(path[0]);
        var offset = first is null ? Vector3.Zero : first.blockResource!.GetPivotPos() - first.Node.Position;
        var points = path.ConvertAll(cell => GetObjWorldPosition(cell) + offset);
        (points[0], points[^1]) = ((points[0] + points[1]) / 2f, (points[^1] + points[^2]) / 2f);
        return points;
    }
}
