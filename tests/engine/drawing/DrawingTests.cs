/*
 * Draws small scenes headlessly and checks single pixels, and reads the sizes and letter counts
 * that labels and layouts report. PixelAt draws the scene anew at each call, so a changed property
 * shows in the next reading without a Step. Positions are in engine units from the centre of the
 * screen, with y upwards, on a black background. The image tests share one flag whose colours tell
 * top from bottom. Text tests set terms in Localization and read the result from a label or from
 * Translate.
 */
using System.Collections.Frozen;
using SkiaSharp;

namespace Vantolo.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// The top third is red and the rest blue, so a picture drawn upside down or stretched
    /// differently gives other colours at the tested points.
    /// </summary>
    private static readonly Sprite RedOverBlue = new("flag", """
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="30">
          <rect width="30" height="30" fill="#00f"/><rect width="30" height="10" fill="#f00"/>
        </svg>
        """u8.ToArray());

    [Fact]
    public void Images_stand_upright_and_are_sliced_filled_and_masked()
    {
        var window = Box(Root, 400, 400);
        var image = Box(window, 300, 300).Add(new Image { Sprite = RedOverBlue });
        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(0, 100), PixelAt(0, -100)));

        (image.Fit, image.Border, image.FillAmount) = (ImageFit.Sliced, new Padding(12f), 0.5f);
        // Sliced, the 12-unit border keeps its size, so the red strip is 10 units high, from 140
        // to 150. The point at 100, red before, now lies in the stretched blue middle. Half
        // filled, the image stops at x = 0, which leaves 20 black.
        Assert.Equal((SKColors.Red, SKColors.Blue, SKColors.Black), (PixelAt(-20, 145), PixelAt(-20, 100), PixelAt(20, 100)));

        window.Rect.Height = 100f;
        window.Add(new Mask());
        // The window now ends at y = 50, and the mask cuts off the image, which is still 300 high.
        Assert.Equal((SKColors.Blue, SKColors.Black), (PixelAt(-20, 0), PixelAt(-20, 100)));
    }

    [Fact]
    public void The_margins_of_a_wide_window_are_painted_outwards_from_both_edges_of_the_screen()
    {
        // The scale is 640 / 1280 = 0.5, so the screen is 360 pixels wide and 280 units are left
        // over on either side of it. The painter fills half of that, 140 units, from 360 to 500.
        // The points lie 4 units to either side of both limits, and the negative side shows that
        // the left margin is mirrored.
        Display.PixelSize = new Vector2(640f, 640f);
        Display.MarginPainter = (context, size) =>
            context.Canvas.DrawRect(0f, 0f, size.X / 2f, size.Y, context.Fill(Color.White));

        foreach (float side in (float[])[-1f, 1f])
        {
            Assert.Equal(
                (SKColors.Black, SKColors.White, SKColors.White, SKColors.Black),
                (PixelAt(side * 356, 0), PixelAt(side * 364, 630), PixelAt(side * 496, -630), PixelAt(side * 504, 0)));
        }
    }

    [Fact]
    public void What_lies_behind_an_opaque_graphic_is_skipped_only_where_that_covers_it()
    {
        Box(Root, 300, 300).Add(new Image { Sprite = RedOverBlue });

        // Without a sprite it paints nothing, which shows whether the flag behind it was drawn.
        var cover = Box(Root, Display.Size.X, Display.Size.Y).Add(new Image { IsOpaque = true });
        Assert.NotEqual(SKColors.Red, PixelAt(0, 100));

        cover.Alpha = 0.9f;
        Assert.Equal(SKColors.Red, PixelAt(0, 100));

        (cover.Alpha, cover.Rect.Width) = (1f, 200f);
        // The cover is opaque again but ends at x = 100, so the flag must be drawn for the strip
        // beside it.
        Assert.Equal(SKColors.Red, PixelAt(102, 100));
    }

    [Fact]
    public void A_camera_draws_its_subject_only_into_its_texture_and_only_while_that_is_shown()
    {
        // Ten times enlarged, the stage would cover the middle of the screen if it were drawn
        // there, so black at (0, 0) shows that it is not.
        var stage = new Node { Offscreen = true, LocalScale = new Vector3(10f) };
        Box(stage, 100, 100).Add(new Image { Sprite = RedOverBlue });
        using var texture = new RenderTexture(512, 512);
        stage.Add(new Camera { Subject = stage, Target = texture, ViewHeight = 100f });
        stage.SetParent(Root);
        Assert.Equal(SKColors.Black, PixelAt(0, 0));
        Assert.False(texture.IsSeen);

        Box(Root, 90, 90, y: 300).Add(new RawImage { Texture = texture });
        // A view height of 100 fits the 100-unit flag exactly, whatever the stage's scale. In the
        // 90-unit box its red third runs from 315 to 345.
        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(0, 330), PixelAt(0, 270)));
        Assert.True(texture.IsSeen);
    }

    [Fact]
    public void Views_drawn_straight_onto_the_screen_each_show_only_their_own_subject_mirrored_and_tinted()
    {
        var green = new Sprite("green", """
            <svg xmlns="http://www.w3.org/2000/svg" width="30" height="30"><rect width="30" height="30" fill="#0f0"/></svg>
            """u8.ToArray());
        // ToArray builds the two views once; left lazy, the query would make new nodes and
        // textures each time it was read.
        var views = new[] { (Sprite: RedOverBlue, X: -150f), (Sprite: green, X: 150f) }.Select(view =>
        {
            var stage = new Node { Offscreen = true, LocalScale = new Vector3(10f) };
            Box(stage, 100, 100).Add(new Image { Sprite = view.Sprite });
            var texture = new RenderTexture(512, 512);
            stage.Add(new Camera { Subject = stage, Target = texture, ViewHeight = 100f });
            stage.SetParent(Root);
            return Box(Root, 90, 90, x: view.X, y: 300).Add(new RawImage { Texture = texture });
        }).ToArray();

        // Facing the other way, as the opponent's mascot does; and its shadow on white, half black.
        views[0].Node.LocalScale = new Vector3(-1f, 1f, 1f);
        Box(Root, 200, 200, y: 100f).Add(new Shape());
        Box(Root, 90, 90, y: 100f).Add(new RawImage { Texture = views[0].Texture, Color = Color.Black.WithAlpha(0.5f) });
        for (var frame = 0; frame < 3; frame++)
        {
            // Repeated over several frames, because a view must look the same in later frames as
            // in the first.
            Assert.Equal(
                (SKColors.Red, SKColors.Blue, SKColors.Lime, SKColors.Lime, SKColors.White),
                (PixelAt(-150, 330), PixelAt(-150, 270), PixelAt(150, 330), PixelAt(150, 270), PixelAt(0, 180)));
            // Black at half strength over white gives about 127 in all three channels. Red and
            // blue parts of the flag must come out alike, as the tint blackens both.
            foreach (var shade in (SKColor[])[PixelAt(0, 130), PixelAt(0, 70)])
                Assert.True(shade.Red is > 120 and < 136 && shade.Green == shade.Red && shade.Blue == shade.Red, $"{shade}");
            Step();
        }

        // The red one goes, and the green one grows: it is drawn larger, and nothing of the other is left in it.
        views[0].Node.Active = false;
        views[1].Node.Rect.SizeDelta = new Vector2(400f, 400f);
        for (var frame = 0; frame < 3; frame++)
        {
            // Opposite corners of the enlarged box, which now runs from -50 to 350 across and from
            // 100 to 500 up.
            Assert.Equal((SKColors.Lime, SKColors.Lime), (PixelAt(-30, 480), PixelAt(330, 120)));
            Step();
        }

        foreach (var view in views)
            view.Texture!.Dispose();
    }

    [Theory]
    [InlineData("Clear a pair of blocks to paint their path")]
    [InlineData("같은 블록 두 개를 이으면 지나간 길이 내 땅이 돼요")]
    public void Text_wraps_then_shrinks_and_only_then_is_cut(string text)
    {
        var label = Box(Root, 400, 200).Add(new Label { Text = text, Wrap = true });
        Assert.Equal((2, 30f), (label.LineCount, label.FittedSize));

        // Two lines at size 30 need far more than 40 units, so the text has to shrink, and at this
        // width that is enough.
        label.Rect.Height = 40f;
        Assert.InRange(label.FittedSize, 15f, 29f);
        Assert.False(label.IsTruncated);

        // With the width cut as well, shrinking no longer suffices and text is dropped.
        label.Rect.Width = 80f;
        Assert.True(label.IsTruncated);
    }

    /// <summary>
    /// Korean letter parts, an accent and a joined emoji each merge into one letter. The marks
    /// after U+FFFE do not merge with it, so that row counts 3, and spaces and line breaks count as
    /// letters too: 6 + 2 + 1 = 9.
    /// </summary>
    [Theory]
    [InlineData("\u1112\u1161\u11AB e\u0301", 3)]
    [InlineData("\u2764\uFE0F\u200D\U0001F525", 1)]
    [InlineData("\uFFFE\u0301\u0301", 3)]
    [InlineData("      \n\n ", 9)]
    public void Odd_text_is_drawn_as_its_whole_letters_even_without_room(string text, int letters)
    {
        var label = Box(Root, 1, 1).Add(new Label { Text = text, Wrap = true });
        Host.Draw();
        Assert.Equal(letters, label.LetterCount);
    }

    [Fact]
    public void Markup_is_read_only_in_rich_labels_and_never_in_parameters()
    {
        const string Hostile = "<color=#ff0000>{B}&lt;";
        Localization.SetTerm("Hello", "", "<color=#aaaaaa>{A}</color>{B}");
        var node = Box(Root, 700, 50);
        var label = node.Add(new Label { Text = Hostile });
        Assert.Equal(Hostile.Length, label.LetterCount);

        label.RichText = true;
        var parameters = node.Add(new TermParameters());
        node.Add(new LocalizedText { Term = "Hello" });
        parameters.Set("A", Hostile);
        parameters.Set("B", "!");
        // The term's own colour tags vanish, while the tag, {B} and &lt; inside the parameter stay
        // as plain letters. The one extra letter is the exclamation mark.
        Assert.Equal(Hostile.Length + 1, label.LetterCount);
    }

    /// <summary>
    /// The value of A is itself "{B}", which must not be filled again. Doubled braces are no
    /// escape: the inner pair is replaced and the outer pair stays. Unknown, spaced, empty and
    /// unclosed names are left alone, yet an unclosed brace does not hide the parameter after it.
    /// </summary>
    [Theory]
    [InlineData("{A} and {B}", "{B} and x")]
    [InlineData("{A}{A}, {{A}}", "{B}{B}, {{B}}")]
    [InlineData("{NONE} { A} {} {A {이름}", "{NONE} { A} {} {A 미나")]
    [InlineData("no braces", "no braces")]
    public void Parameters_are_filled_in_one_pass_and_what_is_no_parameter_stays(string text, string filled)
    {
        Localization.SetTerm("Filled", text, text);
        var parameters = new Dictionary<string, string> { ["A"] = "{B}", ["B"] = "x", ["이름"] = "미나" };
        Assert.Equal(filled, Localization.Translate("Filled", parameters));
        Assert.Equal(filled, Localization.Translate("Filled", parameters.ToFrozenDictionary()));
    }

    [Fact]
    public void A_column_gives_its_width_to_wrapped_text_and_takes_its_height_within_one_pass()
    {
        // Built detached and attached when complete, then read without a step, so the first layout
        // has to be right already.
        var column = Box(null, 300, 0);
        column.Add(new StackLayout { Axis = Axis.Vertical, Align = Alignment.Stretch, Padding = new(10f), FitHeight = true });
        var text = Box(column, 0, 0).Add(new Label { Text = "one two three four five six", Wrap = true, AutoHeight = true });
        var row = Box(column, 0, 40);
        row.Add(new StackLayout { Spacing = 20f });
        Box(row, 60, 40);
        var rest = Box(row, 0, 40);
        rest.Add(new LayoutItem { Flex = 1f });

        column.SetParent(Root);

        // The column passes on 300 - 20 = 280 units of width, at which the text wraps to two lines
        // of 39. Row and padding add 40 and 20.
        Assert.Equal((2, 78f + 40f + 20f), (text.LineCount, column.Rect.Height));
        // The row starts at -140; 60 for the first box and 20 of spacing put the flexible one at
        // -60, and it takes the rest up to 140. The column is 138 high, so its bottom padding ends
        // at -69 + 10 = -59.
        Assert.Equal(new Box(new Vector2(-60f, -59f), new Vector2(140f, -19f)), rest.Rect.WorldBounds);
    }
}
