namespace Vantolo.Game;

/// <summary>
/// A list of any length in one column or one row, shown by only as many pooled views as fit, plus two. It sits on the
/// viewport, between a <see cref="ScrollView"/> on its parent and the content rectangle.
/// </summary>
public abstract partial class DynamicContentPanel<T> : Component, IRecyclingPanel
{
    protected readonly List<DynamicContent<T>> childItems = [];

    private readonly Action<DynamicContent<T>, int> recycleItem;
    private float velocity;
    private Vector2 prevPos;
    private Vector2 prevSize;
    private Vector2 viewSize;
    private int showItemCount;
    private ITemplate<DynamicContent<T>> itemPrefab = null!;
    private AnchoredRect? firstItem;
    private AnchoredRect? lastItem;
    private ScrollView? parentScroll;
    private T[] data = [];

    protected DynamicContentPanel() => recycleItem = RecycleItem;

    public enum ArrangeType
    {
        Horizontal,
        Vertical,
    }

    public ArrangeType arrangeType { get; set; } = ArrangeType.Vertical;

    public AnchoredRect contentPanel { get; set; } = null!;

    /// <summary>The header.</summary>
    public Template? firstItemPrefab { get; set; }

    /// <summary>The footer.</summary>
    public Template? lastItemPrefab { get; set; }

    /// <summary>Stretches the views across the list, up to the padding.</summary>
    public bool fillSize { get; set; }

    /// <summary>Makes every view as long as the viewport.</summary>
    public bool onlyOneInScreen { get; set; }

    public float spacing { get; set; }

    public Padding padding { get; set; }

    /// <summary>The scale of a view at the viewport's edge; 1 switches shrinking off.</summary>
    public float shrinkScale { get; set; } = 1f;

    public bool IsVertical => arrangeType == ArrangeType.Vertical;

    public AnchoredRect RT => Rect;

    /// <summary>
    /// Shows another array from the same scroll position. None, or an empty one, only takes the item views away.
    /// </summary>
    public void SetContent(T[]? data, ITemplate<DynamicContent<T>> itemPrefab)
    {
        PooledViews.GiveBack(childItems);
        childItems.Clear();
        this.data = data ?? [];
        this.itemPrefab = itemPrefab;
        if (this.data.Length == 0)
            return;

        viewSize = RT.Size;
        firstItem = PooledViews.Renew(firstItem, firstItemPrefab, contentPanel.Node);
        lastItem = PooledViews.Renew(lastItem, lastItemPrefab, contentPanel.Node);
        BuildBuffer();
        if (Offset > MaxOffset)
            Offset = MaxOffset;

        showItemCount = Math.Min((int)(ViewLength / MathF.Max(1f, spacing + ItemSize[Along])) + 2, this.data.Length);
        AddViews(Math.Min(ElementsInSight().First, this.data.Length - showItemCount));
        Recycle();
        ShrinkItem();
    }

    /// <summary>Jumps so that an element is in the middle, as far as the content allows.</summary>
    public void FocusItem(int index)
    {
        if (!HasRect(index))
            return;

        (prevSize, prevPos) = (contentPanel.Size, contentPanel.AnchoredPosition);
        isSnaping = false;
        contentPanel.AnchoredPosition = FocusPosition(index);
        parentScroll?.StopMovement();
        Recycle();
    }

    /// <summary>Scales each view by its distance from the middle.</summary>
    public void ShrinkItem()
    {
        if (shrinkScale >= 1f)
            return;
        foreach (var item in childItems)
            item.Node.LocalScale = new Vector3(MathEx.Lerp(1f, shrinkScale, DistanceFromMiddle(item) / (ViewLength / 2f)));
    }

    protected override void OnCreated()
    {
        parentScroll = Node.Parent?.Get<ScrollView>();
        var (min, max) = (RT.OffsetMin, RT.OffsetMax);
        RT.Pivot = new Vector2(0.5f);
        RT.SetOffsets(min, max);
    }

    // Late, so that the views follow the scroll view's move in the same frame.
    protected override void OnLateUpdate()
    {
        if (childItems.Count > 0 && viewSize != RT.Size)
            SetContent(data, itemPrefab);

        var (position, size) = (contentPanel.AnchoredPosition, contentPanel.Size);
        velocity = (IsVertical ? position.Y - prevPos.Y : prevPos.X - position.X) + prevSize[Along] - size[Along];
        (prevPos, prevSize) = (position, size);

        DetectSnap();
        MoveSnap();
        Recycle();
        if (velocity != 0f || isSnaping)
            ShrinkItem();
    }

    private float DistanceFromMiddle(DynamicContent<T> item) =>
        MathF.Abs(Forward(item.RT.AnchoredPosition) - Offset - ViewLength / 2f);

    private void Recycle()
    {
        if (childItems.Count == 0)
            return;

        // Elements that have become smaller than the template need more views to fill the viewport.
        var inSight = ElementsInSight();
        showItemCount = Math.Max(showItemCount, inSight.Last - inSight.First + 1);
        if (showItemCount > childItems.Count)
        {
            var lastInUse = data.Length - (showItemCount - childItems.Count);
            PooledViews.Slide(childItems, childItems[0].index, inSight, 0f, lastInUse, recycleItem);
            AddViews(childItems[^1].index + 1);
        }

        var direction = MathF.Abs(velocity) < 0.1f ? 0f : velocity;
        PooledViews.Slide(childItems, childItems[0].index, inSight, direction, data.Length, recycleItem);
    }

    private void AddViews(int index)
    {
        while (childItems.Count < showItemCount)
        {
            var item = ObjectGenerator.Instance.GenerateObject(itemPrefab, contentPanel.Node);
            childItems.Add(item);
            Bind(item, index++);
        }
    }

    private void RecycleItem(DynamicContent<T> item, int index)
    {
        item.OnBeforeIndexChange();
        Bind(item, index);
    }

    // Placing comes first, so that a size which the view gives itself while drawing is kept.
    private void Bind(DynamicContent<T> item, int index)
    {
        item.SetIndex(index);
        lockDetectChildChange = true;
        Place(item.RT, itemRectBuffer[index]);
        lockDetectChildChange = false;
        item.SetData(data[index], index, this);
    }
}
