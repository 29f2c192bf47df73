using System.Globalization;
using System.Text;

namespace Vantolo.Engine;

/// <summary>
/// The markup of rich labels: <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c>. Anything else is shown as it is written.
/// </summary>
public static class Markup
{
    private const string Open = "<color=#";
    private const string Close = "</color>";
    private const string LessThan = "&lt;";
    private const string Ampersand = "&amp;";

    /// <summary>Makes outside text (a nickname, a chat line) safe to put into a rich label.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.AsSpan().IndexOfAny('&', '<') < 0)
            return text ?? "";
        var escaped = new StringBuilder(text.Length + 8);
        AppendEscaped(escaped, text);
        return escaped.ToString();
    }

    /// <summary>Adds the text as <see cref="Escape"/> gives it, without making a string of it first.</summary>
    internal static void AppendEscaped(StringBuilder target, ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c == '&')
                target.Append(Ampersand);
            else if (c == '<')
                target.Append(LessThan);
            else
                target.Append(c);
        }
    }

    /// <summary>Turns text into the characters to show, each with the colour that markup gave it.</summary>
    internal static void Parse(ReadOnlySpan<char> text, bool rich, List<Letter> letters)
    {
        letters.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            if (rich && rune.Value == '<' && TryReadTag(ref text, ref color))
                continue;

            if (EmojiSequences.Find(text, rune.Value, used, out var length) is { } sequence)
            {
                letters.Add(new Letter(rune.Value, sequence, color));
                text = text[length..];
                continue;
            }

            if (rich && text.StartsWith(LessThan, StringComparison.Ordinal))
                (rune, used) = (new Rune('<'), LessThan.Length);
            else if (rich && text.StartsWith(Ampersand, StringComparison.Ordinal))
                used = Ampersand.Length;
            text = text[used..];

            if (rune.Value == '\n')
                letters.Add(new Letter('\n', Fonts.GetGlyph(' '), color));
            else if (Fonts.IsShown(rune))
                letters.Add(new Letter(rune.Value, Fonts.GetGlyph(rune.Value, Fonts.NextCodePoint(text)), color));
        }
    }

    private static bool TryReadTag(ref ReadOnlySpan<char> text, ref Color? color)
    {
        if (text.StartsWith(Close, StringComparison.Ordinal))
        {
            color = null;
            text = text[Close.Length..];
            return true;
        }

        var end = Open.Length + "rrggbb".Length;
        if (text.Length <= end || text[end] != '>' || !text.StartsWith(Open, StringComparison.Ordinal)
            || !int.TryParse(text[Open.Length..end], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            return false;
        }

        color = Color.Hex(rgb);
        text = text[(end + 1)..];
        return true;
    }

    internal readonly record struct Letter(int CodePoint, Fonts.Glyph Glyph, Color? Color);
}
