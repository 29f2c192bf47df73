/*
 * Keeps a rectangle for each element, with or without a view, so that scroll length, visibility
 * and focus can be computed without creating views. BuildBuffer must run before views are bound,
 * because Bind places them from this buffer. When a bound view changes size, OnChangeItemSize
 * stores the size and Reflow moves what follows. Distances are taken along Direction, so columns
 * and rows share the same arithmetic.
 */
namespace Vantolo.Game;

public abstract partial class DynamicContentPanel<T>
{
    private ItemRect[] itemRectBuffer = [];
    private bool lockDetectChildChange;

    private int Along => IsVertical ? 1 : 0;

    private int Across => 1 - Along;

    /// <summary>The way towards later elements, in the content's space.</summary>
    private Vector2 Direction => IsVertical ? -Vector2.UnitY : Vector2.UnitX;

    private float ViewLength => RT.Size[Along];

    private float MaxOffset => MathF.Max(0f, contentPanel.Size[Along] - ViewLength);

    /// <summary>How far the list is scrolled from its start.</summary>
    private float Offset
    {
        // A column scrolled by 120 has its content at y = 120, a row at x = -120; both read as
        // 120.
        get => -Forward(contentPanel.AnchoredPosition);
        set => contentPanel.AnchoredPosition = -Direction * value;
    }

    private Vector2 ItemSize => FittedSize(itemPrefab.Untyped, onlyOneInScreen);

    /// <summary>Gives an element another size and moves the later ones to suit.</summary>
    public void ChangeItemSize(int index, Vector2 size)
    {
        if (!HasRect(index))
            return;
        itemRectBuffer[index].Size = size;
        Reflow(index);
    }

    /// <summary>An element's size; zero for an index out of range.</summary>
    public Vector2 GetItemBufferSize(int index) => HasRect(index) ? itemRectBuffer[index].Size : Vector2.Zero;

    /// <summary>A view reports that its rectangle has changed size.</summary>
    public void OnChangeItemSize(int index, DynamicContent<T> item)
    {
        // Placing a view can resize it too, so the lock keeps the layout's own changes from coming
        // back as reports and starting another Reflow.
        if (!lockDetectChildChange && childItems.Contains(item))
            ChangeItemSize(index, item.RT.Size);
    }

    private static void Place(AnchoredRect view, ItemRect rect) => PooledViews.Place(view, rect.Center, rect.Size);

    private bool HasRect(int index) => index >= 0 && index < itemRectBuffer.Length;

    private float Forward(Vector2 point) => Vector2.Dot(point, Direction);

    private float StartOf(ItemRect rect) => Forward(rect.Center) - rect.Size[Along] / 2f;

    private float EndOf(ItemRect rect) => Forward(rect.Center) + rect.Size[Along] / 2f;

    private Vector2 FittedSize(Template template, bool fillView)
    {
        var size = template.Sample.Rect.Size;
        if (fillSize)
            size[Across] = RT.Size[Across] - padding.Total[Across];
        if (fillView)
            size[Along] = ViewLength;
        return size;
    }

    private ItemRect After(ItemRect previous, Vector2 size, float gap) =>
        new(previous.Center + Direction * (previous.Size[Along] / 2f + gap + size[Along] / 2f), size);

    /// <summary>The header's rectangle; without a header, an empty one at the padding.</summary>
    private ItemRect HeaderRect()
    {
        var start = IsVertical ? new Vector2(RT.Width / 2f, -padding.Top) : new Vector2(padding.Left, -RT.Height / 2f);
        var size = firstItemPrefab is null ? Vector2.Zero : FittedSize(firstItemPrefab, onlyOneInScreen);
        return After(new ItemRect(start, Vector2.Zero), size, 0f);
    }

    private void BuildBuffer()
    {
        itemRectBuffer = new ItemRect[data.Length];
        // Elements start at the template's size, and sizes reported earlier are dropped; a view's
        // own size arrives only once it is bound and reports it.
        Array.Fill(itemRectBuffer, new ItemRect(Vector2.Zero, ItemSize));
        if (firstItem is not null)
            Place(firstItem, HeaderRect());
        Reflow(0);
    }

    private void Reflow(int from)
    {
        // Rectangles before the starting index stay valid, as each depends only on its
        // predecessor. In a column with top padding 10, no header, spacing 5 and elements of 100,
        // the centers are y = -60, then -165.
        var previous = from > 0 ? itemRectBuffer[from - 1] : HeaderRect();
        for (var i = from; i < itemRectBuffer.Length; i++)
            previous = itemRectBuffer[i] = After(previous, itemRectBuffer[i].Size, i == 0 && firstItem is null ? 0f : spacing);

        lockDetectChildChange = true;
        foreach (var item in childItems)
            Place(item.RT, itemRectBuffer[item.index]);
        if (lastItem is not null && lastItemPrefab is not null)
        {
            previous = After(previous, FittedSize(lastItemPrefab, fillView: false), spacing);
            Place(lastItem, previous);
        }

        lockDetectChildChange = false;
        var length = EndOf(previous) + (IsVertical ? padding.Bottom : padding.Right);
        PooledViews.AnchorContent(contentPanel, RT.Size.WithElement(Along, length));
    }

    /// <summary>The elements that reach into the viewport; one that only touches it does not.</summary>
    private (int First, int Last) ElementsInSight()
    {
        var (start, end) = (Offset, Offset + ViewLength);
        // Binary search for the first element ending past the start, which relies on ends growing
        // with the index. With elements of 100, no gaps, offset 100 and a viewport of 200, the
        // result is 1 to 2. If everything ends earlier, it settles on the last element.
        var (first, high) = (0, itemRectBuffer.Length - 1);
        while (first < high)
        {
            var middle = (first + high) / 2;
            if (EndOf(itemRectBuffer[middle]) > start)
                high = middle;
            else
                first = middle + 1;
        }

        var last = first;
        while (last + 1 < itemRectBuffer.Length && StartOf(itemRectBuffer[last + 1]) < end)
            last++;
        return (first, last);
    }

    /// <summary>
    /// In a viewport of 300 over content of 1000, a center at 600 gives offset 450, while one at 50
    /// would give -100 and is held at 0. MaxOffset is never negative, so the clamp's bounds stay in
    /// order.
    /// </summary>
    private Vector2 FocusPosition(int index) =>
        -Direction * Math.Clamp(Forward(itemRectBuffer[index].Center) - ViewLength / 2f, 0f, MaxOffset);

    /// <summary>A view's place, measured from the content's top-left corner.</summary>
    private record struct ItemRect(Vector2 Center, Vector2 Size);
}
