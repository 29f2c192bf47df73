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

    // Marks that draw nothing of their own: the grapheme joiner, and Khmer's and Mongolian's invisible ones.
    private const string Marks = "\u034F\u17B4\u17B5\u180B\u180C\u180D\u180F";

    /// <summary>In chars. The longest emoji, a couple with two skin tones or a region's flag, take 15.</summary>
    private const int LongestCharacter = 16;

    private const int Joiner = 0x200D;
    private const int Keycap = 0x20E3;
    private const int BlackFlag = 0x1F3F4;
    private const int TagFirst = 0xE0020;
    private const int TagLast = 0xE007F;

    /// <summary>The text without surrounding spaces and with its syllables composed; null when it cannot be a name.</summary>
    public static string? Clean(string? text)
    {
        // Normalising refuses some of what cannot be in a name, so that goes first.
        if (text == null || !text.EnumerateRunes().All(rune => IsPrintable(rune) || IsInvisible(rune)))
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

    /// <summary>
    /// The name as it looks, for telling names apart: without what draws nothing, and in one case and width. Two names that
    /// differ only in an emoji's selector or joiner have the same look even where they draw a little differently, as a
    /// joined family and its members side by side do, which keeps a name from passing for another in any face.
    /// </summary>
    public static string Look(string nick)
    {
        var look = new StringBuilder(nick.Length);
        foreach (var rune in nick.Normalize(NormalizationForm.FormKC).EnumerateRunes())
        {
            if (!IsInvisible(rune) && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Format)
                look.Append(Rune.ToUpperInvariant(rune).ToString());
        }

        return look.ToString();
    }

    // What draws nothing is taken only where an emoji uses it: a selector after an emoji that takes one or in a keycap, a
    // joiner between two emoji, and tags inside a subdivision's flag. Anywhere else it would let a name pass for another.
    private static bool IsPrintable(string character)
    {
        var runes = character.EnumerateRunes().ToArray();
        for (int i = 0; i < runes.Length; i++)
        {
            bool isTaken = IsPrintable(runes[i]) || runes[i].Value switch
            {
                0xFE0E or 0xFE0F when i > 0 && TakesSelector(runes[i - 1]) => true,
                0xFE0F => i == 1 && IsKeycapBase(runes[0]) && runes.Length == 3 && runes[2].Value == Keycap,
                Joiner => i > 0 && i + 1 < runes.Length && IsPictograph(runes[0]) && IsPictograph(runes[i + 1]),
                >= TagFirst and <= TagLast => IsTagFlag(runes),
                _ => false,
            };
            if (!isTaken)
                return false;
        }

        return true;
    }

    private static bool IsPictograph(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherSymbol;

    // Emoji are mostly symbols; the few that are not are named. A mathematical sign past the Latin ones may be an arrow.
    private static bool TakesSelector(Rune rune) => IsPictograph(rune)
        || rune.Value is 0x203C or 0x2049 or 0x2139 or 0x3030 or 0x303D
        || (rune.Value >= 0x2000 && Rune.GetUnicodeCategory(rune) == UnicodeCategory.MathSymbol);

    private static bool IsKeycapBase(Rune rune) => rune.Value is (>= '0' and <= '9') or '#' or '*';

    // A black flag, then the letters and digits of a region's code as tags, then the tag that ends them.
    private static bool IsTagFlag(Rune[] runes) =>
        runes.Length >= 3 && runes[0].Value == BlackFlag && runes[^1].Value == TagLast
        && runes[1..^1].All(rune => rune.Value is (>= 0xE0030 and <= 0xE0039) or (>= 0xE0061 and <= 0xE007A));

    /// <summary>What draws nothing: the selectors, the joiner and the tags, which an emoji may be made with, and the rest.</summary>
    private static bool IsInvisible(Rune rune) =>
        rune.Value is (>= 0xFE00 and <= 0xFE0F) or Joiner or (>= TagFirst and <= TagLast)
        || Marks.EnumerateRunes().Contains(rune) || Fillers.EnumerateRunes().Contains(rune);

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format => false,
        UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate => false,
        _ when Rune.IsWhiteSpace(rune) => rune.Value == ' ',
        _ => !IsInvisible(rune),
    };
}
