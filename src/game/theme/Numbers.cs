using System.Globalization;

namespace Vantolo.Game;

/// <summary>
/// Numbers as the screens show them, the same in both languages: every count, price and score a player reads is written
/// one way, so that a question and its button never disagree on how a price looks.
/// </summary>
public static class Numbers
{
    /// <summary>Whole numbers with thousands separators.</summary>
    public static string Grouped(this int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Two decimals, with thousands separators.</summary>
    public static string Grouped(this float value) => value.ToString("N2", CultureInfo.InvariantCulture);
}
