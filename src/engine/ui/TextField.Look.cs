namespace Vantolo.Engine;

public sealed partial class TextField
{
    private const float BlinkSeconds = 1.06f;
    private const float CaretWidth = 3f;

    private double lastEditTime;

    // Where the text begins, from the viewport's left edge; negative once it is scrolled.
    private float origin;

    /// <summary>Shows the text. Its parent is the viewport, which masks it and also holds the marks below.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Active while there is no text.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>Active while the field has the keyboard.</summary>
    public Node? FocusLook { get; set; }

    // The field moves and stretches these along the line; their heights are the template's.
    public Graphic CaretMark { get; set; } = null!;

    public Graphic SelectionMark { get; set; } = null!;

    public Graphic CompositionMark { get; set; } = null!;

    Box IKeyboardTarget.CaretArea => CaretMark.Rect.WorldBounds;

    private AnchoredRect Viewport => Label.Node.Parent!.Rect;

    protected override void OnEnabled() => Show();

    protected override void OnResized() => Show();

    protected override void OnLateUpdate()
    {
        var blinksOn = (Clock.UnscaledTime - lastEditTime) / BlinkSeconds % 1 < 0.55;
        CaretMark.Enabled = IsFocused && editor.Start == editor.End && blinksOn;
    }

    private float WidthUpTo(int place) => Fonts.Measure(text.AsSpan(0, place), Label.FontSize);

    private int PlaceAt(Vector2 world)
    {
        var x = Viewport.Node.ToLocal(world).X - Viewport.Bounds.Min.X - origin;
        var place = 0;
        while (place < editor.Text.Length)
        {
            var next = editor.After(place);
            var advance = Fonts.Measure(editor.Text.AsSpan(place..next), Label.FontSize);
            if (x < advance / 2f)
                break;
            (x, place) = (x - advance, next);
        }

        return place;
    }

    private void Show()
    {
        var (width, caret) = (WidthUpTo(text.Length), WidthUpTo(editor.Caret + composition.Length));
        var room = MathF.Max(0f, Viewport.Width - CaretWidth);
        if (width <= room)
            origin = (room - width) * Label.Horizontal.Share();
        else
            origin = IsFocused ? Math.Clamp(Math.Clamp(origin, -caret, room - caret), room - width, 0f) : 0f;

        Label.Text = text;
        Placeholder?.Active = text.Length == 0;
        FocusLook?.Active = IsFocused;
        Span(Label, 0f, width + 1f);
        Span(CaretMark, caret, caret + CaretWidth);
        Span(SelectionMark, WidthUpTo(editor.Start), WidthUpTo(IsFocused ? editor.End : editor.Start));
        Span(CompositionMark, WidthUpTo(editor.Caret), caret);
    }

    private void Span(Graphic graphic, float from, float to)
    {
        var rect = graphic.Rect;
        rect.SetAnchors(rect.AnchorMin with { X = 0f }, rect.AnchorMax with { X = 0f });
        rect.SetOffsets(rect.OffsetMin with { X = origin + from }, rect.OffsetMax with { X = origin + to });
    }
}
