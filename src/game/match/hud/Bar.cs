namespace Vantolo.Game;

/// <summary>The parts that the turn timer and the area gauge are both made of.</summary>
internal static class Bar
{
    public const float Height = 44f;

    private const float Inset = 5f;

    public static Sprite Own => Art.Sprite("board/bar_blue");

    public static Sprite Other => Art.Sprite("board/bar_red");

    /// <summary>The groove, with its content laid inside the outline.</summary>
    public static Node Track(float width, params ReadOnlySpan<Node> content) =>
        Area(width, Height, Layer(content).Fill(Inset)).With(Pill(Art.Sprite("board/bar_track"), Height));

    public static Node Fill(out Image image, Sprite? sprite) => Layer().With(image = Pill(sprite, Height - 2f * Inset));

    /// <summary>Puts a node of the track's content at a share of its length.</summary>
    public static void Ride(Node rider, float share) => rider.At(new Vector2(share, 0.5f), 0f, 0f);

    private static Image Pill(Sprite? sprite, float height) =>
        new() { Sprite = sprite, Fit = ImageFit.Sliced, Border = new Padding(height / 2f + 2f, 0f) };
}
