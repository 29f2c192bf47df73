/*
 * Holds the table of timbres that ScoreReader searches when it meets a part line. The keys are the
 * words written in scores, so renaming one makes the scores that use it fail with a
 * FormatException. Each entry sets only what differs from the defaults in Instrument, so changing
 * a default there alters the entries that leave it out. One instance serves all parts that name
 * it, so its arrays must not be modified during rendering. PluckedString computes the partials of
 * the pluck, while the other recipes are written out by hand.
 */
namespace Vantolo.Tools;

/// <summary>The toy box: every instrument that a score can name.</summary>
internal static class Instruments
{
    /// <summary>
    /// Partials list ratio, gain and decay; noise bands list ratio, gain, Q and decay. An omitted
    /// decay is infinite, so the pad's partials hold their level and only the envelope ends them.
    /// Recipes made of noise alone still need a pitch, because the band is centred on a multiple of
    /// the note: the shaker's G8 puts it near 6272 Hz. Bend is signed, so the bubble starts nine
    /// semitones low and the kick sixteen high. In the pluck, the fifth harmonic gets a gain of
    /// about 0.028 and a decay of about 0.15 seconds.
    /// </summary>
    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        // A comb's tooth: two nearly equal fundamentals shimmer, and the high modes give the pin's "tink".
        ["musicbox"] = new()
        {
            Partials = [new(1, 1, 0.55), new(1.002, 0.25, 0.7), new(2, 0.16, 0.3), new(3, 0.05, 0.15), new(6.27, 0.1, 0.04)],
            Release = 1.4,
        },
        ["bell"] = new()
        {
            Partials = [new(1, 1, 0.28), new(2, 0.2, 0.16), new(2.76, 0.16, 0.09), new(5.4, 0.07, 0.03)],
            Attack = 0.001,
            Release = 0.7,
        },
        // Marimba bars are carved so that their modes stand at 1, 4 and 10.
        ["marimba"] = new()
        {
            Partials = [new(1, 1, 0.22), new(2, 0.05, 0.1), new(4, 0.3, 0.05), new(10, 0.06, 0.014)],
            Noise = new(2.5, 0.3, 1.5, 0.006),
            Release = 0.4,
        },
        ["pluck"] = new() { Partials = PluckedString(), Attack = 0.003, Release = 0.22 },
        ["bass"] = new()
        {
            // The upper partials carry the line on speakers too small for the fundamental.
            Partials = [new(1, 1, 0.9), new(2, 0.55, 0.45), new(3, 0.25, 0.25), new(4, 0.12, 0.14), new(5, 0.05, 0.08)],
            Attack = 0.008,
            Release = 0.07,
        },
        ["pad"] = new()
        {
            Partials = [new(1, 1), new(0.9965, 0.4), new(1.004, 0.4), new(2.003, 0.25), new(1.995, 0.18), new(3.002, 0.09)],
            Attack = 0.35,
            Release = 0.5,
        },
        ["ocarina"] = new()
        {
            Partials = [new(1, 1, 3), new(2, 0.12, 2), new(3, 0.09, 1.5), new(4, 0.015, 1)],
            Noise = new(2, 0.12, 5, 0.25),
            Attack = 0.03,
            Release = 0.09,
            Bend = -0.3,
            Vibrato = 0.13,
        },
        ["horn"] = new()
        {
            Partials = [new(1, 1, 2), new(2, 0.65, 1.4), new(3, 0.4, 0.9), new(4, 0.2, 0.6), new(5, 0.1, 0.4), new(6, 0.04, 0.3)],
            Attack = 0.02,
            Release = 0.08,
            Bend = -0.6,
            Vibrato = 0.08,
        },
        ["bubble"] = new() { Partials = [new(1, 1, 0.035), new(2, 0.1, 0.02)], Bend = -9, BendTime = 0.012, Release = 0.1 },
        ["woodblock"] = new()
        {
            Partials = [new(1, 1, 0.022), new(2.4, 0.3, 0.01), new(3.9, 0.1, 0.006)],
            Noise = new(2, 0.3, 2, 0.004),
            Attack = 0.001,
            HitNote = "A5",
        },
        ["kick"] = new() { Partials = [new(1, 1, 0.085), new(2, 0.2, 0.04)], Bend = 16, Release = 0.2, HitNote = "A1" },
        ["tom"] = new()
        {
            Partials = [new(1, 1, 0.14), new(1.5, 0.35, 0.08), new(2, 0.2, 0.05)],
            Noise = new(6, 0.6, 1, 0.015),
            Bend = 5,
            Release = 0.35,
            HitNote = "G3",
        },
        ["brush"] = new()
        {
            Partials = [new(0.08, 0.12, 0.03)],
            Noise = new(1, 1, 0.8, 0.06),
            Attack = 0.004,
            Release = 0.2,
            HitNote = "D7",
        },
        ["shaker"] = new() { Noise = new(1, 1, 2, 0.022), Attack = 0.012, HitNote = "G8" },
        ["cymbal"] = new() { Noise = new(1, 1, 1.2, 0.35), Attack = 0.005, Release = 1.2, HitNote = "F8" },
        ["whoosh"] = new() { Noise = new(1, 1, 3.5), Swells = true, Release = 0.14 },
    };

    /// <summary>A nylon string plucked near a fifth of its length; the higher a harmonic, the sooner it dies.</summary>
    private static Partial[] PluckedString() =>
    [
        .. Enumerable.Range(1, 10)
            .Select(n => new Partial(n, Math.Sin(n * Math.PI * 0.18) / Math.Pow(n, 1.5), 0.55 / Math.Pow(n, 0.8))),
    ];
}
