namespace Vantolo.Game;

/// <summary>The living backdrops of the title and the lobby. Only small pictures move, which keeps them cheap.</summary>
public static class Scenery
{
    /// <summary>Sets the tiles back from what is in front of them.</summary>
    private static readonly Color Haze = Theme.Lilac;

    /// <summary>Measured from the bottom of the screen; the places are clear of the title's logo, moon and mascots.</summary>
    private static readonly (string Art, float X, float Y, float Size, float Seconds)[] Tiles =
    [
        ("cherries", -284f, 1170f, 76f, 4.4f),
        ("clover", -236f, 1020f, 54f, 6.2f),
        ("fish", -96f, 1124f, 60f, 5.1f),
        ("flower", 62f, 1190f, 68f, 4.0f),
        ("melon", 288f, 1196f, 56f, 5.6f),
        ("cat", -170f, 1400f, 66f, 6.6f),
        ("butterfly", 190f, 1440f, 74f, 4.8f),
    ];

    /// <summary>Hills at dusk, with passing clouds, twinkling stars and fireflies.</summary>
    /// <param name="hasMoon">Off where something would half cover it.</param>
    public static Node Dusk(bool hasMoon = true) => Layer(
        Backdrop("scenery/dusk").Bleeding(),
        hasMoon ? Picture("scenery/moon").At(Anchor.Bottom, 230, 1040) : Area(0, 0),
        Twinkles(700, 420, perSecond: 4f, size: 30f).At(Anchor.Top, 0, -230),
        Layer(
            Cloud(-200, 440, width: 190, speed: 7f),
            Cloud(230, 300, width: 250, speed: 11f),
            Cloud(-120, 190, width: 150, speed: 5f)),
        Fireflies().At(Anchor.Bottom, 0, 500));

    /// <summary>A window on the hills at dusk, for mascots to stand in.</summary>
    public static Node Window(float width, float height, params ReadOnlySpan<Node> content)
    {
        var hills = Backdrop("scenery/dusk", new Vector2(0.5f, 0.38f));
        return Area(width, height, [Layer(hills).Fill(2).Masked(28f), Rim(28f), .. content]);
    }

    /// <summary>Sparkles that come and go in a box.</summary>
    public static Node Twinkles(float width, float height, float perSecond, float size) => Area(0, 0).With(new Particles
    {
        Sprite = Art.Sprite("fx/sparkle"),
        Colors = [Color.White, Theme.Cream, Theme.Gold],
        Area = new Vector2(width, height),
        PerSecond = perSecond,
        Capacity = 12,
        Life = (1f, 1.8f),
        Speed = 0f,
        Size = (size / 2f, size),
        EndScale = 0.2f,
    });

    /// <summary>Picture tiles that hang in the sky like lanterns.</summary>
    public static Node FloatingTiles() => Layer([.. Tiles.Select(tile =>
    {
        var face = Panel(Tone.Cream, Picture($"blocks/{tile.Art}", tile.Size * 0.68f).Tinted(Haze).At(0, 3))
            .Tinted(Haze)
            .Sized(tile.Size, tile.Size + 6f)
            .Set<Plate>(plate => (plate.Radius, plate.Lip, plate.Outline) = (tile.Size * 0.22f, 6f, 3f));
        var seconds = tile.Seconds;
        face.Looping(new Clip(seconds, loop: true).Key(Channel.Angle(face), (0f, -12f), (seconds / 2f, 12f), (seconds, -12f)));
        return Area(tile.Size, tile.Size, face).At(Anchor.Bottom, tile.X, tile.Y).Bobbing(18f, seconds * 0.7f);
    })]);

    private static Node Cloud(float x, float y, float width, float speed) =>
        Picture("scenery/cloud").Sized(width, width * 0.44f).Tinted(Color.White.WithAlpha(0.3f))
            .At(x, y).With(new Drift(new Vector2(speed, 0f)));

    private static Node Fireflies() => Area(0, 0).With(new Particles
    {
        Sprite = Art.Sprite("fx/glow"),
        Colors = [Theme.Gold, Theme.Cream],
        Area = new Vector2(700f, 260f),
        Burst = 5,
        PerSecond = 2.5f,
        Capacity = 14,
        Life = (3f, 5f),
        Speed = (8f, 26f),
        Direction = (20f, 160f),
        Size = (18f, 36f),
    });
}
