namespace Vantolo.Game;

/// <summary>The console's lines that name block kinds with their counts. Each is empty when there is none to name.</summary>
internal static class CountErrors
{
    public static string Odd(string prefix, IEnumerable<KeyValuePair<Block, int>> counts) =>
        Line(prefix, counts.Where(entry => entry.Key.IsMatchable && entry.Value % 2 != 0), "-");

    public static string Negative(IEnumerable<KeyValuePair<Block, int>> counts) =>
        Line(Localization.Translate("Maptool_Error_Negative"), counts.Where(entry => entry.Value < 0), " = ");

    private static string Line(string prefix, IEnumerable<KeyValuePair<Block, int>> counts, string joint)
    {
        var entries = string.Concat(counts.Select(entry => FormattableString.Invariant($" {entry.Key}{joint}{entry.Value} ")));
        return entries.Length == 0 ? "" : $"{prefix}{entries}\n";
    }
}
