/*
 * Converts written note names to MIDI numbers, and those to frequencies.
 */
namespace Vantolo.Tools;

/// <summary>Note names and frequencies. A pitch is a MIDI number: C4 is 60.</summary>
internal static class Pitch
{
    /// <summary>
    /// A letter's index is its semitone above C; the spaces hold the places of the sharps.
    /// </summary>
    private const string Letters = "C D EF G A B";

    public static double Parse(string name)
    {
        var semitone = name.Length is 2 or 3 ? Letters.IndexOf(name[0]) : -1;
        if (semitone < 0 || !char.IsAsciiDigit(name[^1]) || name[1..^1] is not ("" or "#" or "b"))
            throw new FormatException($"'{name}' is not a note.");

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Bb3 gives 12 * 4 + 11 - 1 = 58.
        return 12 * (name[^1] - '0' + 1) + semitone + accidental;
    }

    public static double Hertz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / 12);
}
