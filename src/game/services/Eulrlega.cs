using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantolo.Game;

/// <summary>
/// Formats Korean text whose particles must agree with the word before them: "{0}.을" gives "책을" or "사과를". Kept for
/// terms that name a player or a thing; no screen uses it yet.
/// </summary>
public static partial class Eulrlega
{
    private const char FirstSyllable = '가';
    private const char LastSyllable = '힣';
    private const int FinalsPerSyllable = 28;
    private const int MaxPasses = 10000;

    /// <summary>Longer forms come before the shorter ones that they contain.</summary>
    public static IReadOnlyList<(string AfterConsonant, string AfterVowel)> Formats { get; } =
    [
        ("이시여", "시여"), ("으로부터", "로부터"), ("이나마", "나마"), ("이야말로", "야말로"), ("이든지", "든지"),
        ("이여", "여"), ("이랑", "랑"), ("이라", "라"), ("이란", "란"), ("을", "를"),
        ("이", "가"), ("은", "는"), ("과", "와"), ("으로", "로"), ("아", "야"),
    ];

    public static string FormatK(string str, params object?[] values)
    {
        foreach (var pair in Formats)
        {
            string? before = null;
            for (var pass = 0; pass < MaxPasses && str != before; pass++)
            {
                before = str;
                str = ProcessFormat(ProcessFormat(str, pair.AfterConsonant, pair, values), pair.AfterVowel, pair, values);
            }

            str = str.Replace("*" + pair.AfterConsonant, pair.AfterConsonant).Replace("*" + pair.AfterVowel, pair.AfterVowel);
        }

        return string.Format(CultureInfo.InvariantCulture, str, values);
    }

    /// <summary>Whether the word's last Hangul syllable has a final consonant.</summary>
    public static bool HasProp(string word)
    {
        var last = word.AsSpan().LastIndexOfAnyInRange(FirstSyllable, LastSyllable);
        return last >= 0 && (word[last] - FirstSyllable) % FinalsPerSyllable != 0;
    }

    /// <summary>
    /// Replaces the first ".target" whose nearest earlier placeholder stands for text by "*" and the form that fits.
    /// </summary>
    public static string ProcessFormat(
        string str, string target, (string AfterConsonant, string AfterVowel) pair, object?[] values)
    {
        var marked = "." + target;
        for (var at = 0; (at = str.IndexOf(marked, at, StringComparison.Ordinal)) >= 0; at++)
        {
            var placeholder = NearestPlaceholder().Match(str, at);
            if (int.TryParse(placeholder.Groups[1].Value, CultureInfo.InvariantCulture, out var index)
                && values.ElementAtOrDefault(index) is string word)
                return $"{str[..at]}*{(HasProp(word) ? pair.AfterConsonant : pair.AfterVowel)}{str[(at + marked.Length)..]}";
        }

        return str;
    }

    [GeneratedRegex(@"\{([0-9]+)(?:[,:][^{}]*)?\}", RegexOptions.RightToLeft)]
    private static partial Regex NearestPlaceholder();
}
