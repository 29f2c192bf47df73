namespace Vantolo.Engine;

/// <summary>
/// The window as the game sees it. World units are units of the reference screen, with the origin in the middle and y up.
/// The screen is always as wide as the reference and at least as high; a wider window gets a margin on both sides.
/// </summary>
public static class Display
{
    private static State S => App.State<State>();

    /// <summary>The size that the current scene is laid out for.</summary>
    public static Vector2 Reference
    {
        get => S.Reference;
        set => Refit(S.Pixels, value);
    }

    /// <summary>The size of the window's drawing surface; the host keeps it current.</summary>
    public static Vector2 PixelSize
    {
        get => S.Pixels;
        set => Refit(Vector2.Max(value, Vector2.One), S.Reference);
    }

    /// <summary>The part of the window that no notch covers, in pixels from its bottom-left corner.</summary>
    public static Box SafeArea
    {
        get => S.SafeArea ?? new Box(Vector2.Zero, S.Pixels);
        set => S.SafeArea = value;
    }

    /// <summary>The screen in world units.</summary>
    public static Vector2 Size => S.Size;

    public static Box Bounds => Box.Around(Vector2.Zero, Size);

    /// <summary>Pixels per world unit.</summary>
    public static float Scale => S.Scale;

    /// <summary>What fills the margins of a wide window, and lies behind everything.</summary>
    public static Color MarginColor
    {
        get => S.MarginColor;
        set => S.MarginColor = value;
    }

    /// <summary>
    /// Decorates a margin of the given size, in world units from the screen's top corner: x points away from the screen
    /// and y down. The left margin is the mirror image of the right.
    /// </summary>
    public static Action<DrawContext, Vector2>? MarginPainter
    {
        get => S.MarginPainter;
        set => S.MarginPainter = value;
    }

    /// <summary>Takes world units to pixels, whose origin is the window's top-left corner.</summary>
    public static Matrix3x2 WorldToPixels => new(Scale, 0f, 0f, -Scale, PixelSize.X * 0.5f, PixelSize.Y * 0.5f);

    public static Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    public static Vector2 ToWorld(Vector2 pixel) => (pixel - PixelSize * 0.5f) / new Vector2(Scale, -Scale);

    private static void Refit(Vector2 pixels, Vector2 reference)
    {
        var s = S;
        s.Pixels = pixels;
        s.Reference = reference;
        s.Scale = MathF.Min(pixels.X / reference.X, pixels.Y / reference.Y);
        s.Size = new Vector2(reference.X, pixels.Y / s.Scale);
        Scenes.RefitRoots();
    }

    private sealed class State
    {
        private static readonly Vector2 Portrait = new(720f, 1280f);

        public Vector2 Reference = Portrait;
        public Vector2 Pixels = Portrait;
        public Vector2 Size = Portrait;
        public float Scale = 1f;
        public Box? SafeArea;
        public Color MarginColor = Color.Black;
        public Action<DrawContext, Vector2>? MarginPainter;
    }
}
