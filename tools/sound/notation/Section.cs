/*
 * Splits score text into headings with their bars, leaving the meaning of keywords to ScoreReader.
 * Split skips blank lines and those starting with "#", opens a section at each unindented line and
 * adds indented lines to the latest one. Argument, Option and Number then pull values out of the
 * heading's words.
 */
using System.Globalization;

namespace Vantolo.Tools;

/// <summary>An unindented line of a score ("part marimba pan=0.2") and the bars indented under it.</summary>
internal sealed record Section(string[] Words, List<string> Bars)
{
    public string Keyword => Words[0];

    public string Argument => Words.Length > 1 ? Words[1] : throw new FormatException($"'{Keyword}' needs a value.");

    public static List<Section> Split(IEnumerable<string> lines)
    {
        var sections = new List<Section>();
        foreach (var line in lines.Where(line => !string.IsNullOrWhiteSpace(line) && !line.TrimStart().StartsWith('#')))
        {
            // Bars may span several lines; "| C4 | E4 |" adds two, since the empty ends are
            // dropped.
            if (!char.IsWhiteSpace(line[0]))
                sections.Add(new Section(WordsOf(line), []));
            else if (sections.Count > 0)
                sections[^1].Bars.AddRange(line.Split('|', StringSplitOptions.TrimEntries).Where(bar => bar.Length > 0));
            else
                throw new FormatException("A score cannot begin with an indented line.");
        }
        return sections;
    }

    public static string[] WordsOf(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The value of "name=value" on the heading line, or 0.</summary>
    public double Option(string name)
    {
        // Including "=" in the search keeps a longer name with the same beginning from matching.
        var word = Words.FirstOrDefault(word => word.StartsWith(name + "=", StringComparison.Ordinal));
        return word is null ? 0 : Number(word[(name.Length + 1)..]);
    }
}
