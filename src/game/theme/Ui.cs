namespace Vantolo.Game;

/// <summary>The pieces that views are written in, so that a view's code reads like its screen. Each call makes a node.</summary>
public static partial class Ui
{
    /// <summary>The root of a scene.</summary>
    public static Node Screen(SceneClass scene, params ReadOnlySpan<Node> children) =>
        Layer(SafeLayer(children))
            .Named(scene.GetType().Name)
            .With(new Canvas { Camera = FirstLoadGame.SceneCamera })
            .With(new Raycaster())
            .With(scene);

    /// <summary>A layer that keeps clear of a notch, and of the two ends of a screen that is too tall for the layouts.</summary>
    public static Node SafeLayer(params ReadOnlySpan<Node> children) =>
        Layer(children).With(new NotchScreenPanel()).With(new TerribleResolutionPanel());

    /// <summary>An invisible node as large as its parent.</summary>
    public static Node Layer(params ReadOnlySpan<Node> children) => new Node(nameof(Layer), children).Fill();

    /// <summary>An invisible node of a size.</summary>
    public static Node Area(float width, float height, params ReadOnlySpan<Node> children) =>
        new Node(nameof(Area), children).Sized(width, height);

    /// <summary>Children side by side. It is as large as they are until it is given a size.</summary>
    public static Node Row(float spacing, params ReadOnlySpan<Node> children) => Stack(Axis.Horizontal, spacing, children);

    /// <summary>Children from top to bottom. It is as large as they are until it is given a size.</summary>
    public static Node Column(float spacing, params ReadOnlySpan<Node> children) => Stack(Axis.Vertical, spacing, children);

    /// <summary>In a row or column: takes up the spare room.</summary>
    public static Node Spacer() => Area(0, 0).Flex();

    /// <summary>A rectangle of one colour without an outline.</summary>
    public static Node Flat(Color color, float radius = 0f, params ReadOnlySpan<Node> children) =>
        Area(100, 100, children).With(new Shape { Color = color, Radius = radius });

    /// <summary>A raised, outlined slab.</summary>
    public static Node Panel(Tone tone, params ReadOnlySpan<Node> children) =>
        Area(100, 100, children).With(new Plate { Tone = tone });

    /// <summary>A sunken area on a cream dialog.</summary>
    public static Node Well(params ReadOnlySpan<Node> children) => Flat(Theme.Sand, Theme.Radius, children);

    /// <summary>A dark outlined capsule for a name or a number.</summary>
    public static Node Pill(params ReadOnlySpan<Node> children) =>
        Area(200, 60, children)
            .With(new Shape { Radius = float.MaxValue, BorderColor = Theme.Ink, BorderWidth = Theme.Outline })
            .Tinted(Theme.Night);

    /// <summary>A small red count for the corner of something.</summary>
    public static Node Badge(out Label count) =>
        Pill(Text(out count, Theme.BrightSmall with { Size = 22f }).Fill(5)).Tinted(Theme.Other).Sized(42, 42);

    /// <summary>Shipped art, at its natural size unless one is given.</summary>
    public static Node Picture(string art, float size = 0f)
    {
        var sprite = Art.Sprite(art);
        var natural = size > 0f ? new Vector2(size) : sprite.Size;
        return Area(natural.X, natural.Y).Named(art).With(new Image { Sprite = sprite });
    }

    /// <summary>A place for a sprite that is set later.</summary>
    public static Node Picture(out Image image, float size) => Area(size, size).With(image = new Image());

    /// <summary>
    /// Scenery over the whole parent; what does not fit is cut off away from the anchor (the bottom by default).
    /// </summary>
    public static Node Backdrop(string art, Vector2? anchor = null)
    {
        var node = Layer().Named(art).With(new Image { Sprite = Art.Sprite(art), Fit = ImageFit.Cover, IsOpaque = true });
        node.Rect.Pivot = anchor ?? Anchor.Bottom;
        return node;
    }

    /// <summary>
    /// One line of literal text. It is as large as the text until it is given a size; then the text shrinks to fit.
    /// </summary>
    public static Node Text(out Label label, TextStyle style, string text = "") => Area(0, 0).With(label = new Label
    {
        Text = text,
        FontSize = style.Size,
        Color = style.Color,
        OutlineWidth = style.Outline,
        OutlineColor = Theme.Ink,
        AutoWidth = true,
        AutoHeight = true,
    });

    /// <summary>One line that shows a term.</summary>
    public static Node Term(out LocalizedText text, TextStyle style, string? term = null) =>
        Text(out _, style).With(text = new LocalizedText { Term = term });

    public static Node Term(string term, TextStyle style) => Term(out _, style, term);

    /// <summary>Makes a text or term wrap in the width that it is given.</summary>
    public static Node Wrapped(this Node node) => node.Set<Label>(label => (label.Wrap, label.AutoWidth) = (true, false));

    private static Node Stack(Axis axis, float spacing, ReadOnlySpan<Node> children) =>
        Area(0, 0, children).Named(axis == Axis.Horizontal ? nameof(Row) : nameof(Column))
            .With(new StackLayout { Axis = axis, Spacing = spacing, FitWidth = true, FitHeight = true });
}
