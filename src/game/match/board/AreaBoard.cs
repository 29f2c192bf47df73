namespace Vantolo.Game;

/// <summary>
/// A board whose routes paint cells: what the battle board and the single-player board share. It takes the route that
/// scores best, previews that route while the second block is held down, and lays the area tiles.
/// </summary>
public abstract class AreaBoard : GameBoard
{
    public readonly Dictionary<GamePos, AreaResource> areaObjects = [];
    public readonly List<Node> showingPreviewAreas = [];
    public Node areaParent = null!;
    public Template areaPreviewPrefab = PreviewMark;

    private static readonly Template PreviewMark = new("AreaPreview", () =>
    {
        var mark = CellGrid.Cell("board/preview");
        var root = CellGrid.Cell(null, mark);
        root.Add(new Animator()).Layer()
            .State("Appear", new Clip(0.14f).Key(Channel.Scale(mark), (0f, 0.6f), (0.14f, 1f, Ease.OutBack)));
        return root;
    });

    public override List<GamePos>? SelectPath(GamePos startPos, GamePos arrivePos) =>
        State.SelectPath(startPos, arrivePos, ScoreCell);

    public override void OnTouchBlock(GamePos pos)
    {
        if (!State.IsPair(prevSelectPos, pos))
            return;

        foreach (var cell in SelectPath(prevSelectPos, pos) ?? [])
            AddPreview(cell);
    }

    public override void OnTouchExitBlock(GamePos pos) => ClearPreview();

    public override void OnClickBlock(GamePos pos)
    {
        base.OnClickBlock(pos);
        ClearPreview();
    }

    public override void ClearBoard()
    {
        ClearPreview();
        areaObjects.Clear();
        Pool.UnActiveChildren(areaParent);
        base.ClearBoard();
    }

    public void AddPreview(GamePos pos)
    {
        var mark = Pool.GenerateObject(areaPreviewPrefab, areaParent);
        SetObjTransform(mark.Rect, pos);
        showingPreviewAreas.Add(mark);
    }

    public void ClearPreview()
    {
        foreach (var mark in showingPreviewAreas)
            Pool.UnActiveObject(mark);
        showingPreviewAreas.Clear();
    }

    /// <summary>What a cell adds to the score of a route over it.</summary>
    protected abstract int ScoreCell(GamePos pos);

    protected override void OnMatchFail() => SoundManager.Instance.PlaySFX(E_SFX.ingame_block_mismatch);

    protected bool CanOccupy(GamePos pos) => State.Slots.GetValueOrDefault(pos) is { CanOccupy: true };

    /// <summary>Flips a cell over to a new tile; false, and nothing happens, when the cell cannot be occupied.</summary>
    protected bool PlaceArea(GamePos pos, ITemplate<AreaResource> template)
    {
        if (!CanOccupy(pos))
            return false;

        var old = areaObjects.GetValueOrDefault(pos);
        var tile = areaObjects[pos] = Pool.GenerateObject(template, areaParent);
        SetObjTransform(tile.Rect, pos);
        tile.CreateAnimation(slots[pos], old);
        if (old is not null)
            RunInGame(() => DestoryDelay(old.Node, tile.DestoryOriginAreaDelay));
        return true;
    }
}
