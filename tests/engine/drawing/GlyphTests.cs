/*
 * Checks which glyphs text turns into by comparing drawn pixels, letter counts and measured
 * widths. Ink draws a string large in a square at the centre and returns that square's pixels; two
 * strings count as drawn alike when the lists are equal. Pixel is a record struct, so the
 * comparison is by colour.
 */
using System.Runtime;
using SkiaSharp;

namespace Vantolo.Engine.Tests;

public sealed class GlyphTests : EngineTest
{
    private const float Room = 120f;

    [Fact]
    public void A_backslash_is_drawn_as_itself_and_a_character_that_no_font_has_as_a_box()
    {
        Assert.NotEqual(Ink("\\"), Ink("₩"));
        Assert.Equal(Ink("\\"), Ink("\\", rich: true));
        // U+0378 is an unassigned code point, so no font is expected to have a glyph for it.
        Assert.Equal(Ink("\u0378"), Ink("□"));
    }

    [Theory]
    [InlineData("😀")]
    [InlineData("❤\uFE0F")]
    [InlineData("❤")]
    [InlineData("👍🏽")]
    public void Emoji_are_drawn_in_their_own_colours_in_a_white_label(string text)
    {
        var ink = Ink(text);
        // White text on black has edges in shades of grey, so a glyph drawn in the label's colour
        // would add no coloured pixels.
        Assert.True(ink.Count(pixel => pixel.IsColoured) > 200, $"{ink.Count(pixel => pixel.IsColoured)} coloured pixels");
    }

    [Theory]
    [InlineData("👍🏽")]
    [InlineData("🇰🇷")]
    [InlineData("#️⃣")]
    [InlineData("👨‍👩‍👧")]
    [InlineData("❤️‍🔥")]
    public void An_emoji_of_several_characters_is_one_picture_as_wide_as_any(string sequence)
    {
        var label = Box(Root, Room, Room).Add(new Label { Text = sequence });
        Assert.Equal(1, label.LetterCount);
        Assert.Equal(Fonts.Measure("😀", 10f), Fonts.Measure(sequence, 10f), 0.01f);
        // The slice takes the first code point alone, one or two chars long, and so shows that the
        // rest of the sequence changes the picture.
        Assert.NotEqual(Ink(sequence[..char.ConvertFromUtf32(char.ConvertToUtf32(sequence, 0)).Length]), Ink(sequence));
    }

    [Fact]
    public void Emoji_of_several_characters_are_still_shaped_after_the_collector_has_compacted_the_heap()
    {
        // Shapes one sequence before the collection, so that whatever shaping sets up on first use
        // already exists when the heap is compacted.
        Assert.Equal(1, Box(Root, Room, Room).Add(new Label { Text = "🙋🏻" }).LetterCount);

        // Nothing may point into managed memory that the collector can move.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);

        // Sequences not seen before, so shaped anew.
        foreach (string sequence in (string[])["🇯🇵", "🧑🏾‍🚀", "🤽🏿"])
            Assert.Equal((sequence, 1), (sequence, Box(Root, Room, Room).Add(new Label { Text = sequence }).LetterCount));
    }

    // The pixels of the text drawn alone, in white on black.
    private List<Pixel> Ink(string text, bool rich = false)
    {
        var node = Box(Root, Room, Room);
        node.Add(new Label { Text = text, RichText = rich, FontSize = 80f, Color = Color.White });
        var surface = Host.Draw();
        using var pixels = surface.PeekPixels();
        var corner = Display.ToPixels(new Vector2(-Room / 2f, Room / 2f));
        // The box is square, so its width in pixels serves for both directions.
        var size = (int)(Display.ToPixels(new Vector2(Room / 2f, -Room / 2f)).X - corner.X);
        var ink = new List<Pixel>();
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                ink.Add(new Pixel(pixels.GetPixelColor((int)corner.X + x, (int)corner.Y + y)));
        }

        // Removed at once, because the next call draws in the same place.
        node.Destroy();
        return ink;
    }

    private readonly record struct Pixel(SKColor Color)
    {
        /// <summary>
        /// Grey has equal channels and a spread of 0; a spread above 60 counts as colour.
        /// </summary>
        public bool IsColoured =>
            Math.Max(Color.Red, Math.Max(Color.Green, Color.Blue)) - Math.Min(Color.Red, Math.Min(Color.Green, Color.Blue)) > 60;
    }
}
