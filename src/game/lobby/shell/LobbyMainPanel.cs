namespace Vantolo.Game;

/// <summary>The lobby's row of pages, one for each tab. It follows the tab bar, and leads it while it is dragged.</summary>
public sealed class LobbyMainPanel : Component, IDragHandler
{
    private const float FlickDelta = 15f;
    private const float RightLimitMargin = 0.02f;
    private const float NeighbourMargin = 0.001f;

    /// <summary>The positions, from 0 to 1, between which a drag may move the row.</summary>
    public float minScrollLimit;

    /// <inheritdoc cref="minScrollLimit"/>
    public float maxScrollLimit = 1f;

    private ScrollView scroll = null!;
    private BottomTabManager tabManager = null!;
    private int dragStartFocus;

    private IReadOnlyList<Node> Pages => scroll.Content.Node.Children;

    public static Node View(BottomTabManager tabs, params Node[] pages)
    {
        // All stay asleep until the row knows where it is, so that only the page in view starts. The row reaches the
        // screen's edges, for the pages' scenery; what the pages hold keeps clear of them as the lobby's bars do.
        var row = Area(0, 0, [.. pages.Select(page => Layer(SafeLayer(page)).Masked().Hidden())]);
        var scroll = new ScrollView
        {
            Content = row.Rect,
            Horizontal = true,
            Vertical = false,
            Inertia = false,
            Elastic = false,
            WheelStep = 0f,
        };
        return Layer(row).Solid().With(scroll).Bleeding().With(new LobbyMainPanel { tabManager = tabs });
    }

    /// <summary>The place in the row of a page that was given to <see cref="View"/>, which is also its tab's index.</summary>
    public static int PositionOf(Node page) => page.Parent!.Parent!.SiblingIndex;

    public void SetContentSize()
    {
        scroll.Content.SetSize(scroll.Viewport.Size * new Vector2(tabManager.TabCount, 1f));
        scroll.HorizontalNormalizedPosition = tabManager.Progress;
    }

    public void SetItemRect()
    {
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].Rect.SetAnchors(new Vector2((float)i / Pages.Count, 0f), new Vector2((i + 1f) / Pages.Count, 1f));
            Pages[i].Rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>A page is active only while the row is less than one page away from it.</summary>
    public void SetActiveItem(Vector2 position)
    {
        var step = 1f / Math.Max(Pages.Count - 1, 1);
        for (var i = 0; i < Pages.Count; i++)
            Pages[i].Active = MathF.Abs(position.X - step * i) < step - NeighbourMargin;
    }

    public void OnAutoFocus(float progress)
    {
        if (tabManager.IsAutoFocusing)
            scroll.HorizontalNormalizedPosition = progress;
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        dragStartFocus = tabManager.GoalFocus;
        tabManager.SetAutoFocus(false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var position = MathF.Max(MathF.Min(scroll.HorizontalNormalizedPosition, maxScrollLimit), minScrollLimit);
        scroll.HorizontalNormalizedPosition = position;
        tabManager.SetCurrentFocusPos(position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        tabManager.SetAutoFocus(true);
        var position = scroll.HorizontalNormalizedPosition;
        var isBetweenLimits = position > minScrollLimit && position < maxScrollLimit - RightLimitMargin;
        var isFlick = MathF.Abs(pointer.Delta.X) >= FlickDelta;
        if (isFlick && isBetweenLimits && tabManager.GoalFocus == dragStartFocus && scroll.Enabled)
            tabManager.SetGoalFocus(dragStartFocus - MathF.Sign(pointer.Delta.X));
    }

    protected override void OnCreated()
    {
        scroll = Node.Require<ScrollView>();
        scroll.PositionChanged += SetActiveItem;
    }

    protected override void OnStarted()
    {
        SetItemRect();
        SetContentSize();
        SetActiveItem(scroll.NormalizedPosition);
        tabManager.OnFocusPositionChange += OnAutoFocus;
    }

    protected override void OnResized() => SetContentSize();
}
