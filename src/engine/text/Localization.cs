using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Vantolo.Engine;

/// <summary>
/// Turns term keys into text in the player's language. Terms ship in <c>content/text/*.json</c>, more can be added while
/// the game runs, and a text names its parameters in braces: "Hello, {NICK}".
/// </summary>
public static class Localization
{
    private static readonly Lazy<FrozenDictionary<string, Term>> Shipped = new(LoadShipped);

    // Texts are filled in here, so that a count which changes every second makes nothing but its new text.
    [ThreadStatic]
    private static StringBuilder? filling;

    public static Language Language => App.Current.Platform.Language;

    private static Dictionary<string, Term> Added => App.State<AddedTerms>().Terms;

    /// <summary>Adds a term, or replaces the texts of one that exists.</summary>
    public static void SetTerm(string key, string? korean, string? english) => Added[key] = new Term(korean, english);

    public static bool HasTerm(string key) => Added.ContainsKey(key) || Shipped.Value.ContainsKey(key);

    /// <summary>The term's text. An unknown key is logged and shown as it is; so is a parameter without a value.</summary>
    public static string Translate(string? key, IReadOnlyDictionary<string, string>? parameters = null) =>
        Translate(key, parameters, escapeValues: false);

    /// <param name="escapeValues">Whether the values go into a rich label, and are made safe for its markup.</param>
    internal static string Translate(string? key, IReadOnlyDictionary<string, string>? parameters, bool escapeValues)
    {
        var text = TextOf(key);
        return parameters is null || !text.Contains('{', StringComparison.Ordinal)
            ? text
            : Fill(text, parameters, escapeValues).ToString();
    }

    /// <summary>
    /// The same, filled into a builder of this thread's that stays valid until the next call, so that a label can take it
    /// without a new string.
    /// </summary>
    internal static StringBuilder TranslateInPlace(
        string? key, IReadOnlyDictionary<string, string>? parameters, bool escapeValues)
    {
        var text = TextOf(key);
        return parameters is null ? Filling().Append(text) : Fill(text, parameters, escapeValues);
    }

    private static string TextOf(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (!Added.TryGetValue(key, out var term) && !Shipped.Value.TryGetValue(key, out term))
        {
            Log.Error($"There is no term \"{key}\".");
            return key;
        }

        return (Language == Language.Korean ? term.Kr ?? term.En : term.En ?? term.Kr) ?? "";
    }

    private static StringBuilder Filling() => (filling ??= new StringBuilder(capacity: 256)).Clear();

    // One pass, so that braces inside a value (a nickname, say) are never read as another parameter.
    private static StringBuilder Fill(string text, IReadOnlyDictionary<string, string> parameters, bool escapeValues)
    {
        var filled = Filling();
        var rest = text.AsSpan();
        while (rest.IndexOf('{') is var open and >= 0)
        {
            filled.Append(rest[..open]);
            rest = rest[open..];
            var length = 1;
            while (length < rest.Length && IsWordChar(rest[length]))
                length++;

            if (length == 1 || length == rest.Length || rest[length] != '}')
            {
                filled.Append('{');
                rest = rest[1..];
                continue;
            }

            if (Find(parameters, rest[1..length]) is { } value)
            {
                if (escapeValues)
                    Markup.AppendEscaped(filled, value);
                else
                    filled.Append(value);
            }
            else
            {
                filled.Append(rest[..(length + 1)]);
            }

            rest = rest[(length + 1)..];
        }

        return filled.Append(rest);
    }

    private static string? Find(IReadOnlyDictionary<string, string> parameters, ReadOnlySpan<char> name)
    {
        if (parameters is Dictionary<string, string> dictionary
            && dictionary.TryGetAlternateLookup<ReadOnlySpan<char>>(out var lookup))
        {
            return lookup.TryGetValue(name, out var found) ? found : null;
        }

        return parameters.TryGetValue(name.ToString(), out var value) ? value : null;
    }

    // The letters, marks, digits and joiners that a name is made of, one UTF-16 unit at a time.
    private static bool IsWordChar(char c) =>
        c is '\u200C' or '\u200D'
        || char.GetUnicodeCategory(c) is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
            or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.ConnectorPunctuation;

    private static FrozenDictionary<string, Term> LoadShipped()
    {
        var folder = Content.PathOf("text");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        var terms = new Dictionary<string, Term>();
        foreach (var file in files)
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var term in document.RootElement.EnumerateObject())
                terms[term.Name] = new Term(term.Value.GetProperty("kr").GetString(), term.Value.GetProperty("en").GetString());
        }

        return terms.ToFrozenDictionary();
    }

    private sealed record Term(string? Kr, string? En);

    private sealed class AddedTerms
    {
        public Dictionary<string, Term> Terms { get; } = [];
    }
}
