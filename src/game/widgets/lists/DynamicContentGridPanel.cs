namespace Vantolo.Game;

/// <summary>
/// A scrolling grid of equal cells, of any length, with pooled views only for the lines in sight and the next one. It sits
/// on the viewport; a <see cref="ScrollView"/> moves its content rectangle.
/// </summary>
public abstract partial class DynamicContentGridPanel<T> : Component, IRecyclingPanel
{
    protected readonly List<DynamicContentGrid<T>> items = [];

    private readonly Action<DynamicContentGrid<T>, int> bind;
    private Vector2 lastContentPos;
    private Vector2 viewSize;
    private T[] data = [];
    private ITemplate<DynamicContentGrid<T>>? itemPrefab;
    private AnchoredRect? firstItem;
    private AnchoredRect? lastItem;

    protected DynamicContentGridPanel() => bind = Bind;

    public enum ArrangeType
    {
        Horizontal,
        Vertical,
    }

    /// <summary>The axis along which the grid scrolls.</summary>
    public ArrangeType arrangeType { get; set; } = ArrangeType.Vertical;

    public AnchoredRect contentPanel { get; set; } = null!;

    /// <summary>The header, which takes the first cell.</summary>
    public Template? firstItemPrefab { get; set; }

    /// <summary>The footer, which takes the cell after the last element.</summary>
    public Template? lastItemPrefab { get; set; }

    /// <summary>Stretches the cells so that they fill the line.</summary>
    public bool stretchItem { get; set; }

    public Vector2 itemSize { get; set; } = new(100f);

    /// <summary>Keeps the cells of a line exactly <see cref="spacing"/> apart, instead of spreading them evenly.</summary>
    public bool fixedSpacing { get; set; }

    /// <summary>Leaves room for one more cell, which after a full last line is an empty line to scroll to.</summary>
    public bool keepsSpareCell { get; set; } = true;

    public Vector2 spacing { get; set; }

    public Padding padding { get; set; }

    public bool IsVertical => arrangeType == ArrangeType.Vertical;

    public AnchoredRect RT => Rect;

    /// <summary>Shows another array, from its start. None counts as empty.</summary>
    public void SetContent(T[]? data, ITemplate<DynamicContentGrid<T>> itemPrefab)
    {
        this.data = data ?? [];
        this.itemPrefab = itemPrefab;
        PooledViews.GiveBack(items);
        items.Clear();
        firstItem = PooledViews.Renew(firstItem, firstItemPrefab, contentPanel.Node);
        lastItem = PooledViews.Renew(lastItem, lastItemPrefab, contentPanel.Node);
        Arrange();
    }

    /// <summary>Draws the live views again, after their elements have changed in place.</summary>
    public void RefreshAllItem()
    {
        foreach (var item in items)
            item.Refresh();
    }

    protected override void OnResized() => CatchUp();

    // Late, so that the views follow the scroll view's move in the same frame.
    protected override void OnLateUpdate()
    {
        CatchUp();
        var position = contentPanel.AnchoredPosition;
        Recycle(IsVertical ? position.Y - lastContentPos.Y : lastContentPos.X - position.X);
        lastContentPos = position;
    }

    /// <summary>Deals with a new size, which may also have come about while the grid was hidden.</summary>
    private void CatchUp()
    {
        if (itemPrefab is not null && viewSize != RT.Size)
            Arrange();
    }

    private void Arrange()
    {
        viewSize = RT.Size;
        MeasureCells();
        lastContentPos = contentPanel.AnchoredPosition = Vector2.Zero;
        Node.GetInParents<ScrollView>()?.StopMovement();
        if (firstItem is not null)
            Place(firstItem, 0);
        if (lastItem is not null)
            Place(lastItem, HeaderCells + data.Length);
        foreach (var item in items)
            Place(item.RT, HeaderCells + item.index);

        if (items.Count > 0)
            PooledViews.Slide(items, items[0].index, (0, 0), 0f, data.Length, bind);
        var mostLinesInSight = (int)((RT.Size[Along] + resultItemSize[Along]) / LinePitch) + 1;
        while (items.Count < Math.Min(mostLinesInSight * cellsPerLine, data.Length))
        {
            var item = ObjectGenerator.Instance.GenerateObject(itemPrefab!, contentPanel.Node);
            items.Add(item);
            Bind(item, items.Count - 1);
        }
    }

    private void Recycle(float direction)
    {
        if (items.Count > 0)
            PooledViews.Slide(items, items[0].index, ElementsInSight(), direction, data.Length, bind);
    }

    private void Bind(DynamicContentGrid<T> item, int index)
    {
        Place(item.RT, HeaderCells + index);
        item.SetData(data[index], index);
    }
}
