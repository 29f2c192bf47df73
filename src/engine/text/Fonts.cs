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

    private static readonly string[] Preferred = ["NanumSquareRound", "Malgun Gothic", "Apple SD Gothic Neo", "Noto Sans CJK KR"];
    private static readonly Lazy<SKTypeface> Main = new(FindMain);
    private static readonly ConcurrentDictionary<int, Glyph> Glyphs = new();
    private static readonly Lock Lookup = new();

    /// <summary>The width of one line of plain text.</summary>
    public static float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += IsShown(rune) ? GetGlyph(rune.Value).Advance : 0f;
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
    public static bool Has(int codePoint) => FindGlyph(codePoint).Id != 0;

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

    /// <summary>A character that no font has is shown as a box, because a font's own sign for that may be blank.</summary>
    internal static Glyph GetGlyph(int codePoint) =>
        Glyphs.GetOrAdd(codePoint, static codePoint => FindGlyph(codePoint) is { Id: > 0 } glyph ? glyph : FindGlyph(StandIn));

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

    private static Glyph FindGlyph(int codePoint)
    {
        lock (Lookup)
        {
            using var main = CreateFont(Main.Value, MeasureSize);
            var typeface = main.GetGlyph(codePoint) != 0
                ? Main.Value
                : SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint) ?? Main.Value;
            using var font = CreateFont(typeface, MeasureSize);
            var id = font.GetGlyph(codePoint);
            return new Glyph(typeface, id, font.GetGlyphWidths([id])[0] / MeasureSize);
        }
    }

    /// <summary>A character's place in a font; its advance is a share of the font size.</summary>
    internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance);
}
