using System.Globalization;
using System.Text;

namespace Vantolo.Server;

/// <summary>What a nickname may be.</summary>
internal static class Nickname
{
    public const int MaxLength = 12;

    // Unicode counts the Hangul fillers as letters, but they draw nothing.
    private const string Fillers = "\u115F\u1160\u3164\uFFA0";

    /// <summary>The text without surrounding spaces and with its syllables composed; null when it cannot be a name.</summary>
    public static string? Clean(string? text)
    {
        if (text == null || !text.EnumerateRunes().All(IsPrintable))
            return null;

        string nick = text.Trim(' ').Normalize();
        var runes = nick.EnumerateRunes().ToList();
        return runes.Count <= MaxLength && runes.Any(Rune.IsLetterOrDigit) ? nick : null;
    }

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format => false,
        UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned => false,
        _ when Rune.IsWhiteSpace(rune) => rune.Value == ' ',
        _ => !Fillers.EnumerateRunes().Contains(rune),
    };
}
