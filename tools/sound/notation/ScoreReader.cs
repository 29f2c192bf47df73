/*
 * Builds a Score by taking sections in file order and updating the reader's fields. Read drives
 * Take, which stores settings, chords, phrases and harmony, and turns a part into notes as soon as
 * it is met. A part therefore sees only what stands above it, so the tempo, swing, harmony and
 * chords that it uses must come first. Bars pass through Expand, which writes out repeats, and
 * Step.Lay, which places the symbols; ReadPart then resolves pitches and converts bar positions to
 * seconds.
 */
namespace Vantolo.Tools;

/// <summary>Reads the text form of a score, which tools/sound/README.md describes.</summary>
internal sealed class ScoreReader
{
    private const int BeatsPerBar = 4;

    private readonly Dictionary<string, List<string>> phrases = [];
    private readonly Dictionary<string, double[]> voicings = [];
    private readonly List<Part> parts = [];
    private List<Step> harmony = [];
    private double barSeconds = 1;
    private double swing = 0.5;
    private double loudness = -20;
    private double reverb;
    private int? loopBars;

    /// <exception cref="FormatException">The text is not a score.</exception>
    public static Score Read(IEnumerable<string> lines)
    {
        var reader = new ScoreReader();
        foreach (var section in Section.Split(lines))
            reader.Take(section);
        if (reader.parts.Count == 0)
            throw new FormatException("The score has no part.");
        // Without a loop line loopBars is null, which makes the product, and so LoopSeconds, null.
        return new Score(reader.loopBars * reader.barSeconds, reader.loudness, reader.reverb, reader.parts);
    }

    private void Take(Section section)
    {
        switch (section.Keyword)
        {
            // A tempo of 120 gives 4 * 60 / 120 = 2 seconds a bar.
            case "tempo": barSeconds = BeatsPerBar * 60 / Section.Number(section.Argument); break;
            case "bar": barSeconds = Section.Number(section.Argument); break;
            case "loop": loopBars = (int)Section.Number(section.Argument); break;
            case "swing": swing = Section.Number(section.Argument); break;
            case "loudness": loudness = Section.Number(section.Argument); break;
            case "reverb": reverb = Section.Number(section.Argument); break;
            // The first two words are the keyword and the chord's name, so the pitches start at
            // the third.
            case "chord": voicings[section.Argument] = [.. section.Words.Skip(2).Select(Pitch.Parse)]; break;
            case "phrase": phrases[section.Argument] = Expand(section.Bars); break;
            case "harmony": harmony = LayWhole(section); break;
            case "part": parts.Add(ReadPart(section)); break;
            default: throw new FormatException($"'{section.Keyword}' is not a keyword.");
        }
    }

    /// <summary>Writes out "@phrase" and "... *count".</summary>
    private List<string> Expand(List<string> written)
    {
        var bars = new List<string>();
        foreach (var entry in written)
        {
            var halves = entry.Split('*', StringSplitOptions.TrimEntries);
            var once = halves[0].StartsWith('@') ? Find(phrases, halves[0][1..], "phrase") : [halves[0]];
            var count = halves.Length > 1 ? (int)Section.Number(halves[1]) : 1;
            bars.AddRange(Enumerable.Repeat(once, count).SelectMany(phrase => phrase));
        }
        return bars;
    }

    private List<Step> LayWhole(Section section)
    {
        var bars = Expand(section.Bars);
        if (loopBars is { } expected && bars.Count != expected)
            throw new FormatException($"'{string.Join(' ', section.Words)}' has {bars.Count} bars; the loop has {expected}.");
        return Step.Lay(bars);
    }

    private Part ReadPart(Section section)
    {
        var instrument = Find(Instruments.ByName, section.Argument, "instrument");
        var shift = 12 * section.Option("octave");
        var notes = new List<Note>();
        foreach (var step in LayWhole(section))
        {
            // The mark at the end of the symbol sets the velocity of all notes joined by "+": in
            // "C4+E4!" both get 1.4.
            var velocity = step.Symbol[^1] switch { '!' => 1.4, '?' => 0.55, _ => 1 };
            var start = Seconds(step.Start);
            // Both ends are converted before subtracting, because swing makes a step's seconds
            // depend on where it lies in the beat.
            var length = Seconds(step.End) - start;
            foreach (var symbol in step.Symbol.TrimEnd('!', '?').Split('+'))
            {
                if (symbol.Split('>') is [var from, var to])
                    notes.Add(new Note(start, length, Pitch.Parse(from) + shift, Pitch.Parse(to) + shift, velocity));
                else
                    notes.AddRange(Pitches(symbol, step.Start, instrument)
                        .Select(pitch => new Note(start, length, pitch + shift, pitch + shift, velocity)));
            }
        }
        if (notes.Count == 0)
            throw new FormatException($"The {section.Argument} part has no note.");
        return new Part(instrument, section.Option("level"), section.Option("pan"), notes);
    }

    /// <summary>
    /// Chord letters and digits follow the harmony at the step's start: with a root of 48, "f"
    /// gives 55 and "o" gives 60. The caller adds the octave shift.
    /// </summary>
    private double[] Pitches(string symbol, double bar, Instrument instrument) => symbol switch
    {
        "x" => [Pitch.Parse(instrument.HitNote)],
        "r" => [ChordAt(bar)[0]],
        "f" => [ChordAt(bar)[0] + 7],
        "o" => [ChordAt(bar)[0] + 12],
        "c" => ChordAt(bar)[1..],
        "1" or "2" or "3" or "4" => [ChordAt(bar)[symbol[0] - '0']],
        _ => [Pitch.Parse(symbol)],
    };

    private double[] ChordAt(double bar)
    {
        // A chord holds until a later one starts. Step is a struct, so a failed search yields a
        // default value whose Symbol is null, which triggers the exception.
        var name = harmony.FindLast(step => step.Start <= bar).Symbol
            ?? throw new FormatException($"Bar {(int)bar + 1} has no harmony.");
        var voicing = Find(voicings, name, "chord");
        return voicing.Length == 5 ? voicing : throw new FormatException($"Chord {name} needs a root and four notes.");
    }

    /// <summary>Swing moves the middle of each beat and leaves the beats themselves in place.</summary>
    private double Seconds(double bar)
    {
        // With a swing of 0.6 and bars of 2 seconds, bar 0.125 lies half a beat in, moves to 0.6
        // of the beat and gives 0.6 / 4 * 2 = 0.3 seconds.
        var beat = Math.Floor(bar * BeatsPerBar);
        var within = bar * BeatsPerBar - beat;
        var swung = within < 0.5 ? within * 2 * swing : swing + (within - 0.5) * 2 * (1 - swing);
        return (beat + swung) / BeatsPerBar * barSeconds;
    }

    private static T Find<T>(IReadOnlyDictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found) ? found : throw new FormatException($"There is no {kind} '{name}'.");
}
