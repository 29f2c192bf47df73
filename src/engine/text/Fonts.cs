using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// The installed fonts: a preferred rounded face, and whatever else on the system has a character that it lacks.
/// </summary>
public static class Fonts
{
    private const float MeasureSize = 100f;
    private const char StandIn = '□';
    private const char Backslash = '\\';
    private const char WonSign = '₩';
    private const int EmojiPresentation = 0xFE0F;
    private const int TextPresentation = 0xFE0E;

    private static readonly string[] Preferred = ["NanumSquareRound", "Malgun Gothic", "Apple SD Gothic Neo", "Noto Sans CJK KR"];
    private static readonly Lazy<SKTypeface> Main = new(FindMain);
    private static readonly Lazy<SKTypeface?> Emoji = new(FindEmoji);
    private static readonly ConcurrentDictionary<int, Glyph> Glyphs = new();
    private static readonly Lock Lookup = new();

    /// <summary>The width of one line of plain text.</summary>
    public static float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            if (EmojiSequences.Find(text[i..], rune.Value, used, out var length) is { } sequence)
                (width, used) = (width + sequence.Advance, length);
            else if (IsShown(rune))
                width += GetGlyph(rune.Value, NextCodePoint(text[(i + used)..])).Advance;
            i += used;
        }

        return width * size;
    }

    /// <summary>
    /// Looks up the characters that counts and short labels are made of. Finding a glyph makes garbage, and otherwise the
    /// first time each digit of a turn's count came up would make some during a battle.
    /// </summary>
    internal static void WarmUp()
    {
        for (var c = ' '; c <= '~'; c++)
            GetGlyph(c);
        foreach (var c in "·…×%")
            GetGlyph(c);
    }

    /// <summary>Whether any installed font has the character.</summary>
    public static bool Has(int codePoint) => FindGlyph(codePoint, 0).Id != 0;

    /// <summary>The code point that starts the text, or 0 for none.</summary>
    internal static int NextCodePoint(ReadOnlySpan<char> text) =>
        Rune.DecodeFromUtf16(text, out var rune, out _) == OperationStatus.Done ? rune.Value : 0;

    /// <summary>Controls, joiners and variation selectors only steer their neighbours, and have no picture.</summary>
    internal static bool IsShown(Rune rune) =>
        rune.Value is not (>= 0xFE00 and <= 0xFE0F)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format);

    /// <summary>
    /// Joins letters that came in parts, as Hangul and accents do from some clipboards: glyphs are drawn one by one.
    /// </summary>
    internal static string Compose(string text)
    {
        // Even the check makes a little garbage on some systems, and most text, Latin or Hangul, needs none.
        if (IsComposed(text))
            return text;

        try
        {
            return text.Normalize();
        }
        catch (ArgumentException)
        {
            // Not valid Unicode, such as half of a surrogate pair; the rest can still be shown.
            return text;
        }
    }

    // The characters below the combining marks, and the Hangul syllables, are composed already and never join with a
    // neighbour of their own kind.
    internal static bool IsComposed(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c >= '\u0300' && c is not (>= '\uAC00' and <= '\uD7A3'))
                return false;
        }

        return true;
    }

    /// <summary>The colour face that emoji are drawn from, if the system has one.</summary>
    internal static SKTypeface? EmojiFace => Emoji.Value;

    /// <summary>
    /// A character that no font has is shown as a box, because a font's own sign for that may be blank.
    /// <paramref name="next"/> is the code point after it, which may ask for the character as an emoji or as text.
    /// </summary>
    internal static Glyph GetGlyph(int codePoint, int next = 0)
    {
        // Code points take 21 bits, so the asked-for presentation fits above them in one key.
        var presentation = next is EmojiPresentation or TextPresentation ? next : 0;
        return Glyphs.GetOrAdd(codePoint | (presentation << 21), static key =>
            FindGlyph(key & 0x1FFFFF, key >> 21) is { Id: > 0 } glyph ? glyph : FindGlyph(StandIn, 0));
    }

    internal static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    private static SKTypeface FindMain() =>
        Preferred.Where(family => SKFontManager.Default.FontFamilies.Contains(family))
            .Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault() ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);

    // The colour face that the system gives the emoji script.
    private static SKTypeface? FindEmoji() =>
        SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["und-Zsye"], 0x1F600) is { } face && IsColour(face)
            ? face
            : null;

    private static bool IsColour(SKTypeface face) =>
        face.GetTableTags().Any(tag => tag is 0x43424454 or 0x434F4C52 or 0x73626978); // CBDT, COLR, sbix

    /// <summary>
    /// The main face first, unless the character is asked for as an emoji; then the colour face for what lies beyond
    /// Latin-1, so that a smiley the system's text face also has keeps its colour; then whatever the system offers.
    /// </summary>
    private static Glyph FindGlyph(int codePoint, int presentation)
    {
        lock (Lookup)
        {
            var emoji = presentation == TextPresentation || codePoint <= 0xFF ? null : Emoji.Value;
            var faces = presentation == EmojiPresentation ? [emoji, Main.Value] : (SKTypeface?[])[Main.Value, emoji];
            foreach (var face in faces)
            {
                if (face is not null && Find(face, codePoint) is { } found)
                    return found;
            }

            // Asked for in English, the system's choice is least likely to be another face that draws the backslash
            // as the won sign.
            var system = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["en"], codePoint);
            return (system is null ? null : Find(system, codePoint)) ?? Measured(Main.Value, codePoint);
        }
    }

    // Korean faces, ours among them, draw the backslash as the won sign, as old Korean character sets did.
    private static Glyph? Find(SKTypeface face, int codePoint)
    {
        var glyph = Measured(face, codePoint);
        return glyph.Id == 0 || (codePoint == Backslash && LooksLikeWon(face, glyph.Id)) ? null : glyph;
    }

    private static bool LooksLikeWon(SKTypeface face, ushort backslash)
    {
        using var font = CreateFont(face, MeasureSize);
        var won = font.GetGlyph(WonSign);
        if (won == 0 || won == backslash)
            return won != 0;
        using var backslashPath = font.GetGlyphPath(backslash);
        using var wonPath = font.GetGlyphPath(won);
        return backslashPath is not null && wonPath is not null
            && backslashPath.PointCount == wonPath.PointCount && backslashPath.Bounds == wonPath.Bounds;
    }

    private static Glyph Measured(SKTypeface face, int codePoint)
    {
        using var font = CreateFont(face, MeasureSize);
        return Measured(face, font, font.GetGlyph(codePoint));
    }

    internal static Glyph MeasuredGlyph(SKTypeface face, ushort id)
    {
        using var font = CreateFont(face, MeasureSize);
        return Measured(face, font, id);
    }

    private static Glyph Measured(SKTypeface face, SKFont font, ushort id) =>
        new(face, id, font.GetGlyphWidths([id])[0] / MeasureSize);

    /// <summary>A character's place in a font; its advance is a share of the font size.</summary>
    internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance);
}
