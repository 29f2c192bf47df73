using System.Globalization;
using System.Text;

namespace Vantolo.Server;

/// <summary>What a nickname may be.</summary>
internal static class Nickname
{
    /// <summary>In characters as a player sees them: a flag, or a hand with a skin tone, is one.</summary>
    public const int MaxLength = 12;

    // Unicode counts the Hangul fillers as letters, but they draw nothing.
    private const string Fillers = "\u115F\u1160\u3164\uFFA0";

    /// <summary>In chars. The longest emoji, a couple with two skin tones or a region's flag, take 15.</summary>
    private const int LongestCharacter = 16;

    private const int Joiner = 0x200D;

    /// <summary>The text without surrounding spaces and with its syllables composed; null when it cannot be a name.</summary>
    public static string? Clean(string? text)
    {
        // Normalising refuses some of what cannot be in a name, so that goes first.
        if (text == null || !text.EnumerateRunes().All(rune => IsPrintable(rune) || MayJoin(rune)))
            return null;

        string nick = text.Trim(' ').Normalize();
        var characters = StringInfo.GetTextElementEnumerator(nick);
        var (count, hasLetterOrDigit) = (0, false);
        while (characters.MoveNext())
        {
            var character = characters.GetTextElement();
            if (character.Length > LongestCharacter || !IsPrintable(character))
                return null;
            count++;
            hasLetterOrDigit |= character.EnumerateRunes().Any(Rune.IsLetterOrDigit);
        }

        return count <= MaxLength && hasLetterOrDigit ? nick : null;
    }

    // A joiner or a tag draws nothing by itself, but inside an emoji it makes one picture of several, as in a person at a
    // laptop or a region's flag.
    private static bool IsPrintable(string character)
    {
        var isEmoji = CharUnicodeInfo.GetUnicodeCategory(character, 0) == UnicodeCategory.OtherSymbol;
        var isFirst = true;
        foreach (var rune in character.EnumerateRunes())
        {
            if (!IsPrintable(rune) && !(isEmoji && !isFirst && MayJoin(rune)))
                return false;
            isFirst = false;
        }

        return true;
    }

    private static bool MayJoin(Rune rune) => rune.Value is Joiner or (>= 0xE0020 and <= 0xE007F);

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format => false,
        UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned => false,
        _ when Rune.IsWhiteSpace(rune) => rune.Value == ' ',
        _ => !Fillers.EnumerateRunes().Contains(rune),
    };
}
