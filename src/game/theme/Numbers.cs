using System.Globalization;

namespace Vantolo.Game;

/// <summary>Numbers as the screens show them, the same in both languages.</summary>
public static class Numbers
{
    /// <summary>With thousands separators: coins, prices and rank points.</summary>
    public static string Grouped(this int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static string Plain(this int value) => value.ToString(CultureInfo.InvariantCulture);
}
