using System.Globalization;

namespace Vantolo.Game;

/// <summary>
/// Turns "major.minor.patch" into one comparable number: "1.2.3" is 10203. Kept for comparing versions by number; no
/// screen uses it yet.
/// </summary>
public static class VersionNumberParser
{
    private static Dictionary<string, int> parsedVersions => App.State<State>().Parsed;

    /// <summary>0 for anything that is not a version.</summary>
    public static int ParseVersionNumber(string? versionNumberString)
    {
        if (string.IsNullOrEmpty(versionNumberString))
            return 0;
        if (parsedVersions.TryGetValue(versionNumberString, out var known))
            return known;

        try
        {
            return parsedVersions[versionNumberString] = StringToVersionNumber(versionNumberString);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return 0;
        }
    }

    public static int StringToVersionNumber(string version) => StringArrayToVersionNumber(version.Split('.'));

    public static int StringArrayToVersionNumber(string[] splitVersion) =>
        splitVersion is [var major, var minor, var patch, ..]
            ? checked(Number(major) * 10000 + Number(minor) * 100 + Number(patch))
            : throw new FormatException("A version has three parts.");

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private sealed class State
    {
        public readonly Dictionary<string, int> Parsed = [];
    }
}
