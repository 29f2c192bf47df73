using System.Globalization;

namespace Vantolo.Server;

/// <summary>Where the server takes the options of its matches from: its own table, never what a client proposes.</summary>
public static class MatchOptionTable
{
    /// <exception cref="FormatException">A value is not a number.</exception>
    /// <exception cref="InvalidOperationException">A key is missing.</exception>
    public static MatchOptions ReadMatchOptions(this GameTables tables) =>
        MatchOptions.Read(key => double.Parse(tables.GetText(key), CultureInfo.InvariantCulture));
}
