namespace Vantolo.Game;

/// <summary>The living backdrops of the title and the lobby. Only small pictures move, which keeps them cheap.</summary>
public static class Scenery
{
    /// <summary>Sets the tiles back from what is in front of them.</summary>
    private static readonly Color Haze = Theme.Lilac;

    private static readonly (string Art, float X, float Y, float Size, float Speed)[] Tiles =
    [
        ("cherries", -290f, -380f, 76f, 34f),
        ("clover", -245f, 90f, 60f, 22f),
        ("moon", -316f, 470f, 68f, 27f),
        ("melon", 250f, 560f, 56f, 19f),
        ("cat", 310f, -160f, 64f, 24f),
        ("flower", 296f, -470f, 78f, 37f),
        ("fish", 272f, 160f, 72f, 30f),
    ];

    /// <summary>Hills at dusk, with passing clouds, twinkling stars and fireflies.</summary>
    public static Node Dusk() => Layer(
        Backdrop("scenery/dusk"),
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

    /// <summary>Picture tiles that rise along the sides of the screen like lanterns.</summary>
    public static Node FloatingTiles() => Layer([.. Tiles.Select(tile =>
    {
        var face = Panel(Tone.Cream, Picture($"blocks/{tile.Art}", tile.Size * 0.68f).Tinted(Haze).At(0, 3))
            .Tinted(Haze)
            .Sized(tile.Size, tile.Size + 6f)
            .Set<Plate>(plate => (plate.Radius, plate.Lip, plate.Outline) = (tile.Size * 0.22f, 6f, 3f));
        var seconds = 150f / tile.Speed;
        face.Looping(new Clip(seconds, loop: true).Key(Channel.Angle(face), (0f, -12f), (seconds / 2f, 12f), (seconds, -12f)));
        return Area(tile.Size, tile.Size, face).At(tile.X, tile.Y).With(new Drift(new Vector2(0f, tile.Speed)));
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
