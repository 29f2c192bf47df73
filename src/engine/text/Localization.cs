using System.Collections.Frozen;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vantolo.Engine;

/// <summary>
/// Turns term keys into text in the player's language. Terms ship in <c>content/text/*.json</c>, more can be added while
/// the game runs, and a text names its parameters in braces: "Hello, {NICK}".
/// </summary>
public static partial class Localization
{
    private static readonly Lazy<FrozenDictionary<string, Term>> Shipped = new(LoadShipped);

    public static Language Language => App.Current.Platform.Language;

    private static Dictionary<string, Term> Added => App.State<AddedTerms>().Terms;

    /// <summary>Adds a term, or replaces the texts of one that exists.</summary>
    public static void SetTerm(string key, string? korean, string? english) => Added[key] = new Term(korean, english);

    public static bool HasTerm(string key) => Added.ContainsKey(key) || Shipped.Value.ContainsKey(key);

    /// <summary>The term's text. An unknown key is logged and shown as it is; so is a parameter without a value.</summary>
    public static string Translate(string? key, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (!Added.TryGetValue(key, out var term) && !Shipped.Value.TryGetValue(key, out term))
        {
            Log.Error($"There is no term \"{key}\".");
            return key;
        }

        var text = (Language == Language.Korean ? term.Kr ?? term.En : term.En ?? term.Kr) ?? "";
        return parameters is null ? text : Fill(text, parameters);
    }

    // One pass, so that braces inside a value (a nickname, say) are never read as another parameter.
    private static string Fill(string text, IReadOnlyDictionary<string, string> parameters) =>
        Parameter().Replace(text, match => parameters.GetValueOrDefault(match.Groups[1].Value, match.Value));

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

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Parameter();

    private sealed record Term(string? Kr, string? En);

    private sealed class AddedTerms
    {
        public Dictionary<string, Term> Terms { get; } = [];
    }
}
