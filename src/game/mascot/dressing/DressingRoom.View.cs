namespace Vantolo.Game;

public sealed partial class DressingRoom
{
    private const float TopBar = SceneLobby.TopBarHeight;
    private const float TabBar = SceneLobby.TabBarHeight;
    private const float ShortestScreen = 1280f;
    private const float SetHeight = 560f;
    private const float FeetHeight = 138f;

    // What a taller screen adds is shared between the tray and the set.
    private const float TrayShare = 0.5f;

    /// <summary>
    /// A lobby page: <paramref name="mascot"/>, whose middle goes on the podium, with the controls over it and a cream tray
    /// under it. <paramref name="drapes"/> names the art that hangs from the top.
    /// </summary>
    public static Node Page(out DressingRoom room, string drapes, float trayHeight, Node mascot, Node controls, Node tray)
    {
        room = new DressingRoom();
        var upper = Layer(Picture(drapes).Pinned(Anchor.Top, 0, -TopBar), room.Set(mascot), controls).With(room);
        var lower = Panel(Tone.Cream, tray.Fill(Theme.Margin, Theme.Margin, 18, TabBar))
            .Set<Plate>(plate => (plate.Radius, plate.Lip, plate.Outline) = (40f, 0f, 5f));

        var seam = TabBar + trayHeight - ShortestScreen * TrayShare;
        upper.Rect.SetAnchors(new Vector2(0f, TrayShare), Vector2.One);
        upper.Rect.SetOffsets(new Vector2(0f, seam), new Vector2(0f, -TopBar));
        lower.Rect.SetAnchors(Vector2.Zero, new Vector2(1f, TrayShare));
        lower.Rect.SetOffsets(new Vector2(-6f, 0f), new Vector2(6f, seam));
        return Layer(Backdrop("scenery/room", Anchor.Top).Bleeding(), upper, lower);
    }

    /// <summary>The green tick on a card that is worn or chosen.</summary>
    public static Node ChosenMark() =>
        Flat(Theme.Go.WithAlpha(0.2f), Theme.Radius,
                Pill(Picture("ui/check", 28)).Tinted(Theme.Go).Sized(46, 46).At(Anchor.TopRight, -20, -20))
            .Set<Shape>(frame => (frame.BorderColor, frame.BorderWidth) = (Tone.Go.Lip, 8f))
            .Fill();

    /// <summary>A coin and an amount.</summary>
    public static Node Price(out Label amount, TextStyle style) =>
        Row(6, Picture("ui/coin", style.Size * 1.25f), Text(out amount, style));

    /// <summary>A button that names its price in coins.</summary>
    public static Node BuyButton(out Button button, out Label price) =>
        Button(out button, Tone.Gold, Row(12, Term("Buy", Theme.Bright), Price(out price, Theme.Bright)));

    private Node Set(Node mascot)
    {
        sparkles = new Particles
        {
            Sprite = Art.Sprite("fx/sparkle"),
            Colors = [Theme.Gold, Theme.Cream, Theme.Pink],
            PlayOnEnable = false,
            Burst = 16,
            Area = new Vector2(200f, 260f),
            Life = (0.5f, 0.9f),
            Speed = (120f, 380f),
            Size = (24f, 54f),
            Drag = 3f,
            EndScale = 0.3f,
        };
        confetti = new Particles
        {
            Sprite = Art.Sprite("fx/confetti"),
            Colors = Theme.Confetti,
            PlayOnEnable = false,
            Burst = 60,
            Life = (1f, 1.6f),
            Speed = (450f, 1000f),
            Direction = (20f, 160f),
            Size = (16f, 28f),
            Spin = (-400f, 400f),
            Gravity = new Vector2(0f, -800f),
            Drag = 1.5f,
        };
        return set = Area(720, SetHeight,
                Picture("scenery/floor").Pinned(Anchor.Bottom, 0, -60),
                Picture("scenery/podium").Scaled(0.86f).At(Anchor.Bottom, 0, FeetHeight - 12),
                Area(0, 0).With(confetti).At(0, 40),
                mascot.At(Anchor.Bottom, 0, FeetHeight),
                Area(0, 0).With(sparkles).At(0, 40))
            .Pinned(Anchor.Bottom);
    }
}
