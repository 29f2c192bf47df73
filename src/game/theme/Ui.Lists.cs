namespace Vantolo.Game;

public static partial class Ui
{
    /// <summary>
    /// A view that scrolls its content up and down, and hands sideways drags to whatever is around it. The content (a
    /// column, a wrapped text) is made as wide as the view and keeps its own height.
    /// </summary>
    public static Node Scroller(out ScrollView scroll, Node content)
    {
        content.Get<IFitsContent>()?.FitWidth = false;
        content.Rect.SetAnchors(Anchor.TopLeft, Anchor.TopRight);
        content.Rect.SizeDelta = content.Rect.SizeDelta with { X = 0f };
        content.Rect.Pivot = Anchor.Top;
        content.Rect.AnchoredPosition = Vector2.Zero;
        return ScrollFrame(out scroll, content, vertical: true);
    }

    /// <summary>
    /// The scroll view, viewport and content of a recycling list or grid, along the axis that the panel is set to.
    /// </summary>
    public static Node Scroller<TPanel>(TPanel panel)
        where TPanel : Component, IRecyclingPanel
    {
        var content = Area(0, 0).Pinned(Anchor.TopLeft);
        panel.contentPanel = content.Rect;
        var frame = ScrollFrame(out _, content, panel.IsVertical);
        content.Parent!.Add(panel);
        return frame;
    }

    /// <summary>An area in which a carousel can be dragged. The focused view stands in its middle.</summary>
    public static Node Carousel<T>(DynamicContentCircularPanel<T> panel, float width, float height) =>
        Area(width, height).Named(nameof(Carousel)).Solid().With(panel);

    private static Node ScrollFrame(out ScrollView scroll, Node content, bool vertical)
    {
        scroll = new ChildScrollRect { Content = content.Rect, Vertical = vertical, Horizontal = !vertical };
        var viewport = Layer(content).Named("Viewport").Solid().Masked();

        // A tone between cream and night, so that it shows on both.
        var indicator = Layer().Fill(12, 4, 12, vertical ? 12 : 4).With(new ScrollIndicator(scroll) { Color = Tone.Quiet.Face });
        return Area(400, 400, viewport, indicator).Named(nameof(Scroller)).With(scroll);
    }
}
