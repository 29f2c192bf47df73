namespace Vantolo.Game;

public static partial class Ui
{
    private const float ControlHeight = 80f;
    private const float FieldRadius = 22f;

    /// <summary>
    /// A white line to type in. A button that is put inside its node (see <paramref name="roomAtRight"/>) can be
    /// pressed without taking the keyboard away.
    /// </summary>
    public static Node Field(out TextField field, string? placeholder = null, int limit = 1000, float roomAtRight = 0f)
    {
        field = new TextField { CharacterLimit = limit };
        var hint = Term(out _, Theme.Body with { Color = Theme.Muted.WithAlpha(0.75f) }, placeholder);
        var line = Layer(
            Flat(Theme.Own.WithAlpha(0.4f), 4f).Tall(44).As(out Shape selection),
            hint.Fill(4, 0, 0, 0).Aligned(Alignment.Start),
            Text(out var label, Theme.Body).Sized(0, 48).Aligned(Alignment.Start),
            Flat(Theme.Ink).Tall(3).At(0, -20).As(out Shape underline),
            Flat(Theme.Dusk, 1.5f).Tall(40).As(out Shape caret));
        var ring = Outlined(Color.White, Theme.Own, FieldRadius - Theme.Outline).Fill(Theme.Outline - 0.5f);

        (field.Label, field.Placeholder, field.FocusLook) = (label, hint, ring);
        (field.SelectionMark, field.CompositionMark, field.CaretMark) = (selection, underline, caret);
        return Outlined(Color.White, Theme.Ink, FieldRadius)
            .Named(nameof(Field))
            .Sized(420, ControlHeight)
            .Holding(ring, line.Fill(20, 20 + roomAtRight, 4, 4).Masked())
            .Solid()
            .With(field);
    }

    /// <summary>A short field for a whole number, which it shows in the middle.</summary>
    public static Node NumberField(out TextField field, int limit = 9)
    {
        var node = Field(out field, limit: limit).Wide(140);
        field.IntegerOnly = true;
        field.Label.Horizontal = Alignment.Center;
        field.Label.Node.Parent!.Fill(10, 10, 4, 4);
        return node;
    }

    public static Node Slider(out Slider slider, bool wholeNumbers = true)
    {
        const float handleSize = 56f;
        var track = Layer(
            Outlined(Theme.Night, Theme.Ink, float.MaxValue).Fill(-16, -16, 21, 21),
            Outlined(Theme.Go, Theme.Ink, float.MaxValue).Fill(-16, -16, 21, 21).As(out var fill),
            Panel(Tone.Gold).Sized(handleSize, handleSize + 6f).As(out var handle));
        handle.Set<Plate>(plate => (plate.Radius, plate.Lip) = (handleSize, 6f));
        slider = new Slider { Handle = handle.Rect, Fill = fill.Rect, WholeNumbers = wholeNumbers };
        return Area(440, 72, track.Fill(handleSize / 2f, handleSize / 2f, 0, 0)).Named(nameof(Slider)).Solid().With(slider);
    }

    /// <summary>A button that stays lit while it is on. Segments that share a group are one choice.</summary>
    public static Node Segment(out Toggle toggle, ToggleGroup? group, params ReadOnlySpan<Node> content) =>
        ToggleButton(out toggle, group, Tone.Gold, Tone.Dusk, content).Named(nameof(Segment));

    public static Node Segment(out Toggle toggle, ToggleGroup? group, string term) =>
        Segment(out toggle, group, Term(term, Theme.Bright with { Size = 28f }).Fill(14, 14, 4, 0)).Named(term);

    public static Node MusicToggle() => OptionToggle("ui/music", new OptionValueToggle_BGM());

    public static Node EffectsToggle() => OptionToggle("ui/speaker", new OptionValueToggle_SFX());

    public static Node Dropdown(out Dropdown dropdown)
    {
        var node = Panel(
            Tone.White,
            Text(out var caption, Theme.Body).Fill(22, 64, 2, 8).Aligned(Alignment.Start),
            Picture("ui/arrow_down", 40).Tinted(Theme.Gold).At(Anchor.Right, -36, 3));
        dropdown = new Dropdown { Caption = caption, BuildRow = DropdownRow, BuildList = DropdownList };
        node.Require<Plate>().Button = dropdown;
        return node.Named(nameof(Dropdown)).Sized(300, ControlHeight).Clicking().With(dropdown);
    }

    /// <summary>A framed, looping clip; the path is within the content folder.</summary>
    public static Node Video(string clip, float width, float height)
    {
        var screen = new RawImage();
        return Flat(Theme.Deep, Theme.Radius)
            .Named(nameof(Video))
            .Sized(width, height)
            .Holding(Layer(Layer().With(screen)).Fill(2).Masked(Theme.Radius - 2f), Rim(Theme.Radius))
            .With(new VideoPlayer { Clip = clip })
            .With(new VideoClipPlayer { videoRenderer = screen });
    }

    /// <summary>An ink outline over the whole parent, to frame a masked picture.</summary>
    public static Node Rim(float radius) =>
        Layer().With(new Plate { Tone = new Tone(Color.Clear, Color.Clear, Color.Clear), Lip = 0f, Radius = radius });

    private static Node Outlined(Color color, Color outline, float radius) =>
        Flat(color, radius).Set<Shape>(shape => (shape.BorderColor, shape.BorderWidth) = (outline, Theme.Outline));

    private static Node Clicking(this Node node) => node.Solid().With(new ButtonSFXPlay { sfxType = E_SFX.sfx_button });

    private static Node ToggleButton(out Toggle toggle, ToggleGroup? group, Tone on, Tone off, ReadOnlySpan<Node> content)
    {
        toggle = new Toggle { Group = group };
        toggle.OnLook = Layer().With(new Plate { Tone = on, Lip = ButtonLip, Button = toggle });
        toggle.OffLook = Layer().With(new Plate { Tone = off, Lip = ButtonLip, Button = toggle });
        return Area(200, ControlHeight, toggle.OffLook, toggle.OnLook, Layer(content).Fill(0, 0, 0, ButtonLip))
            .Clicking()
            .With(new ButtonTween { scale = 0.94f })
            .With(toggle);
    }

    private static Node OptionToggle(string icon, OptionValueToggle option)
    {
        var picture = Picture(icon, 60).At(0, -1);
        var slash = Outlined(Theme.Other, Theme.Ink, float.MaxValue).Sized(84, 17).Turned(45).At(0, -1);
        var node = ToggleButton(out _, null, Tone.Go, Tone.Disabled, [picture, slash]).Named(icon).Sized(108, 112);
        var off = new Clip(0.15f).Key(Channel.ScaleX(slash), (0f, 0f), (0.15f, 1f, Ease.OutBack));
        var on = new Clip(0.25f)
            .Key(Channel.ScaleX(slash), (0f, 0f))
            .Key(Channel.Scale(picture), (0f, 1f), (0.1f, 1.2f), (0.25f, 1f));
        node.Add(new Animator { UnscaledTime = true }).Layer()
            .State("On", on)
            .State("Off", off)
            .When("IsOn", false, to: "Off", from: "On")
            .When("IsOn", true, to: "On", from: "Off");
        return node.With(option);
    }

    private static Node DropdownRow(string text, bool chosen)
    {
        var row = Area(0, 60, Text(out _, Theme.Body, text).Fill(14, 14, 0, 0).Aligned(Alignment.Start)).Named(text).Clicking();
        var tone = chosen ? Tone.Gold : Tone.Cream;
        var button = row.Add(new Button());
        return row.With(new Plate { Tone = tone, Lip = 0f, Outline = 0f, Radius = 16f, Button = button }).Stretch();
    }

    private static Node DropdownList(Node[] rows) =>
        Column(4, rows).Wide(0).Padded(10, 10).With(new Plate { Tone = Tone.White, Lip = 0f }).Solid().With(new Button());
}
