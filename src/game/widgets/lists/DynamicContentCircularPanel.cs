namespace Vantolo.Game;

/// <summary>
/// An endless carousel: a fixed ring of pooled views on an ellipse, with the focused one in front. The data wraps around.
/// Drags and the wheel reach it through a graphic that catches the pointer, on its node or in a view.
/// </summary>
public abstract partial class DynamicContentCircularPanel<T> : Component
{
    protected readonly List<DynamicContentCircular<T>> itemList = [];

    private float angle;
    private T[] dataList = [];

    /// <summary>Fades the outermost pair of views.</summary>
    public bool fadeItem { get; set; } = true;

    /// <summary>Degrees between neighbouring views.</summary>
    public float unitAngle
    {
        get;
        set => field = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The angle must be positive.");
    } = 60f;

    /// <summary>The views fully shown on each side of the focused one.</summary>
    public int itemSideCount { get; set; } = 1;

    /// <summary>Squeezes each view as though it faced outwards from the ring.</summary>
    public bool rotateItem { get; set; }

    /// <summary>The width and height of the ring's box.</summary>
    public Vector2 circlesize { get; set; } = new(560f, 200f);

    /// <summary>The scale of a view at the back of the ring.</summary>
    public float minItemSize { get; set; } = 0.3f;

    /// <summary>This and its two neighbours exist only while the carousel has elements.</summary>
    public DynamicContentCircular<T> FocusedItem => itemList[Middle];

    public DynamicContentCircular<T> PrevItem => itemList[Middle - 1];

    public DynamicContentCircular<T> NextItem => itemList[Middle + 1];

    /// <summary>
    /// The focused view's degrees from the front. Beyond half a slot the ring turns and another view is focused.
    /// </summary>
    public float Angle
    {
        get => angle;
        set
        {
            for (angle = value; angle > unitAngle / 2f; angle -= unitAngle)
                Turn(towardsNext: false);
            for (; angle < -unitAngle / 2f; angle += unitAngle)
                Turn(towardsNext: true);
            Arrange();
        }
    }

    private int Middle => itemList.Count / 2;

    /// <summary>Fills the ring, with the first element in front. Without elements it shows nothing.</summary>
    public void SetContent(T[]? dataList, ITemplate<DynamicContentCircular<T>> itemPrefab)
    {
        this.dataList = dataList ?? [];
        PooledViews.GiveBack(itemList);
        itemList.Clear();
        while (this.dataList.Length > 0 && itemList.Count < 2 * itemSideCount + 3)
            itemList.Add(ObjectGenerator.Instance.GenerateObject(itemPrefab, Node));
        ForceFocus(0);
    }

    /// <summary>Puts an element in front at once. The index wraps, so -1 is the last.</summary>
    public void ForceFocus(int index)
    {
        inertiaRoutine?.Stop();
        if (!IsLive)
            pendingStep = 0;
        for (var slot = 0; slot < itemList.Count; slot++)
            Bind(itemList[slot], index + slot - Middle);
        Angle = 0f;
        SortByDepth();
    }

    private void Bind(DynamicContentCircular<T> item, int index)
    {
        var wrapped = (index % dataList.Length + dataList.Length) % dataList.Length;
        item.SetData(dataList[wrapped], wrapped);
    }

    private void Turn(bool towardsNext)
    {
        if (itemList.Count == 0)
            return;

        var (leaving, entering) = towardsNext ? (0, itemList.Count - 1) : (itemList.Count - 1, 0);
        var (item, index) = (itemList[leaving], itemList[entering].index + (towardsNext ? 1 : -1));
        itemList.RemoveAt(leaving);
        itemList.Insert(entering, item);
        Bind(item, index);
        SortByDepth();
    }

    private void Arrange()
    {
        for (var slot = 0; slot < itemList.Count; slot++)
        {
            var item = itemList[slot];
            var degrees = (angle + unitAngle * (slot - Middle)) % 360f;
            var (sin, cos) = MathF.SinCos(degrees * MathEx.DegreesToRadians);
            var depth = (1f - cos) / 2f;
            var scale = MathEx.Lerp(1f, minItemSize, depth);
            item.RT.AnchoredPosition = new Vector2(sin, depth) * circlesize / 2f;
            item.Node.LocalScale = new Vector3(rotateItem ? scale * cos : scale, scale, 1f);
            item.OnPositionChange(sin, depth);

            var opaqueUpTo = unitAngle * itemSideCount;
            item.canvasGroup.Alpha = fadeItem ? MathEx.InverseLerp(opaqueUpTo + unitAngle, opaqueUpTo, MathF.Abs(degrees)) : 1f;
            item.canvasGroup.TakesPointer = item.canvasGroup.Alpha > 0f;
        }
    }

    private void SortByDepth()
    {
        for (var i = 1; i <= Middle; i++)
        {
            itemList[Middle - i].Node.MoveToBack();
            itemList[Middle + i].Node.MoveToBack();
        }
    }
}
