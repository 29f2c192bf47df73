/*
 * Compares the names found in the compiled game with the terms in the text files and with the art.
 * String literals are read straight from the assembly's metadata, and names that the code builds
 * at run time are rebuilt here by Family from enum names and patterns. The checks on terms run
 * both ways: a term must be named by the code, and a name that looks like a term must be defined.
 * Pictures are checked only from the code to the art.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vantolo.Game.Tests;

/// <summary>Holds the shipped texts and art against the names that the game's code asks for.</summary>
public sealed class NamedContentTests
{
    private static readonly HashSet<string> Literals = [.. ReadLiterals(typeof(GameBoot).Assembly.Location)];

    /// <summary>The terms whose names the code puts together.</summary>
    private static readonly string[] Composed =
    [
        .. Family<LobbyPage>("Lobby_Tab_*"),
        .. Family<CostumeType>("Costume_Slot_*"),
        .. Family<GameStatus>("Popup_Result_*", "Popup_Result_*_Desc", "Popup_UserInfo_*", "Popup_UserInfo_*_Count"),
        .. Family<FriendsSummeryInfo.FriendStatus>("Friends_Tab_*", "Friends_Empty_*"),
        .. Family<Pemu.EmotionType>("Review_*"),
        .. Family(["ItemUp", .. Pemu.StateNames], "Review_*"),
        .. Family(["1", "2", "3"], "Popup_Tutorial_Match_Tip_*", "Popup_Tutorial_Area_Tip_*"),
    ];

    [Fact]
    public void Every_term_is_defined_once_in_both_languages_and_is_one_that_the_code_names()
    {
        var terms = Terms();
        var keys = terms.ConvertAll(term => term.Name);
        Assert.Distinct(keys);
        // ParametersOf also fails on a blank text. It compares sets of placeholders, so the two
        // languages may order or repeat them differently.
        Assert.All(terms, term => Assert.Equal(ParametersOf(term, "en"), ParametersOf(term, "kr")));
        Assert.Empty(keys.Except(Literals).Except(Composed));

        // A literal is taken for a term if it begins as one does, unless it is a fragment, or names a class or a template.
        var families = keys.Select(key => key.Split('_')[0]).ToHashSet();
        // The first part of a key marks its family. "Popup_Notice_Desc_PacketFail" is taken for a
        // term because other terms begin with "Popup", while "Popup_Result_" is passed over as a
        // fragment because it ends in an underscore.
        var named = Literals.Where(text => Regex.IsMatch(text, @"^\w+_\w*[^\W_]$") && families.Contains(text.Split('_')[0]));
        var identifiers = typeof(GameBoot).Assembly.GetTypes().Select(type => type.Name).Concat(Enum.GetNames<E_Prefab>());
        // Composed joins after the identifiers are taken out, so a built name must be defined even
        // if a class or prefab shares it.
        Assert.Empty(named.Except(identifiers).Concat(Composed).Except(keys));
    }

    [Fact]
    public void A_name_and_the_honorific_after_it_keep_to_one_line()
    {
        // Only a plain space lets a line break; a long name would leave the honorific alone on the next line.
        var parted = Terms()
            .Where(term => Regex.IsMatch(term.Value.GetProperty("kr").GetString()!, @"\}(</color>)? 님"))
            .Select(term => term.Name);
        // The pattern wants an ordinary space between the placeholder, or the colour tag that
        // closes after it, and the honorific; a no-break space there does not match.
        Assert.Empty(parted);
    }

    [Fact]
    public void Every_picture_that_the_code_names_exists()
    {
        // The top folders of the existing art decide which literals count as pictures, so a
        // literal in a folder that has no art at all is not looked at.
        string folders = string.Join('|', Art.Names.Select(name => name.Split('/')[0]).Distinct());
        var named = Literals.Where(text => Regex.IsMatch(text, $@"^({folders})/\w*[^\W_]$")).ToList();

        // Without this, a pattern that matched nothing would leave only the slot pictures to be
        // checked.
        Assert.NotEmpty(named);
        Assert.Empty(named.Concat(Enum.GetValues<CostumeType>().Select(CostumeIcon.SlotArt)).Except(Art.Names));
    }

    /// <summary>
    /// Enumerating the properties keeps repeated names, within a file and across files, which is
    /// what lets the test for distinct keys find them.
    /// </summary>
    private static List<JsonProperty> Terms() => Directory.GetFiles(Content.PathOf("text"), "*.json")
        .SelectMany(file => JsonElement.Parse(File.ReadAllText(file)).EnumerateObject())
        .ToList();

    /// <summary>
    /// "None" is left out, so an enum member of that name needs no term.
    /// </summary>
    private static IEnumerable<string> Family<T>(params string[] patterns)
        where T : struct, Enum => Family(Enum.GetNames<T>().Except(["None"]), patterns);

    /// <summary>
    /// Each name goes into every pattern: "1" with the two tutorial patterns gives
    /// "Popup_Tutorial_Match_Tip_1" and "Popup_Tutorial_Area_Tip_1".
    /// </summary>
    private static IEnumerable<string> Family(IEnumerable<string> names, params string[] patterns) =>
        from name in names from pattern in patterns select pattern.Replace("*", name, StringComparison.Ordinal);

    private static IEnumerable<string> ParametersOf(JsonProperty term, string language)
    {
        // A language that is absent throws here, while a null or blank text fails the assertion
        // with the term's name.
        string? text = term.Value.GetProperty(language).GetString();
        Assert.False(string.IsNullOrWhiteSpace(text), $"{term.Name} has no \"{language}\" text.");
        return Regex.Matches(text, @"\{\w+\}").Select(match => match.Value).Distinct().Order();
    }

    private static IEnumerable<string> ReadLiterals(string assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly));
        var metadata = file.GetMetadataReader();
        // The heap of user strings begins with an empty entry at offset 0, so the walk starts at 1
        // and ends when the next handle is nil.
        for (var next = MetadataTokens.UserStringHandle(1); !next.IsNil; next = metadata.GetNextHandle(next))
            yield return metadata.GetUserString(next);
    }
}
