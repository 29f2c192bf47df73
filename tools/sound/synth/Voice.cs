/*
 * Turns one note into mono samples, which the mixer then pans into place. A pitch curve is worked
 * out first, since partials and noise both follow it; they are summed into one buffer, and
 * velocity and envelope scale the total last. The random source is shared by the whole score, so
 * an extra draw or a new order changes every later noise and velocity.
 */
namespace Vantolo.Tools;

/// <summary>Sounds one note on one instrument.</summary>
internal static class Voice
{
    // Partials above this are left out: it keeps high notes sweet, and nothing can alias.
    private const double HighestHertz = 11_000;
    private const double VibratoHertz = 5.3;
    private const double VibratoOnsetSeconds = 0.35;

    public static double[] Render(Instrument instrument, Note note, Random random)
    {
        var samples = new double[Stereo.Frames(note.Length + instrument.Release)];
        var hertz = new double[samples.Length];
        for (var i = 0; i < hertz.Length; i++)
            hertz[i] = Pitch.Hertz(PitchAt(instrument, note, (double)i / Stereo.Rate));

        // The peak of the whole curve decides, so a glide or bend cannot carry a partial over the
        // limit midway.
        var highest = hertz.Max();
        foreach (var partial in instrument.Partials.Where(partial => partial.Ratio * highest < HighestHertz))
            AddPartial(samples, hertz, partial);
        if (instrument.Noise is { } noise)
            AddNoise(samples, hertz, noise, random);

        // No hand strikes twice with quite the same force.
        var velocity = note.Velocity * (0.92 + 0.16 * random.NextDouble());
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= velocity * Envelope(instrument, note, (double)i / Stereo.Rate);
        return samples;
    }

    private static double PitchAt(Instrument instrument, Note note, double time) =>
        double.Lerp(note.Pitch, note.EndPitch, Math.Min(1, time / note.Length))
        + instrument.Bend * Math.Exp(-time / instrument.BendTime)
        + instrument.Vibrato * Ease(time / VibratoOnsetSeconds) * Math.Sin(Math.Tau * VibratoHertz * time);

    /// <summary>
    /// Before the note ends the second factor is clamped to 1; halfway through the release it is
    /// 0.5, and at its end 0.
    /// </summary>
    private static double Envelope(Instrument instrument, Note note, double time) =>
        Ease(time / (instrument.Swells ? note.Length : instrument.Attack)) * Ease(1 - (time - note.Length) / instrument.Release);

    private static double Ease(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>
    /// Multiplying by this each frame leaves 1/e, about 37%, after the given seconds.
    /// </summary>
    private static double DecayPerFrame(double seconds) => Math.Exp(-1 / (seconds * Stereo.Rate));

    private static void AddPartial(double[] samples, double[] hertz, Partial partial)
    {
        var decay = DecayPerFrame(partial.Decay);
        double phase = 0, gain = partial.Gain;
        for (var i = 0; i < samples.Length && gain > 1e-5; i++, gain *= decay)
        {
            samples[i] += gain * Math.Sin(phase);
            // Phase is accumulated because the pitch moves: sine of frequency times time would
            // jump whenever hertz changed.
            phase += Math.Tau * partial.Ratio * hertz[i] / Stereo.Rate;
        }
    }

    private static void AddNoise(double[] samples, double[] hertz, NoiseBand noise, Random random)
    {
        var decay = DecayPerFrame(noise.Decay);
        var gain = noise.Gain;
        var band = new Filter();
        var soften = new Filter();
        for (var i = 0; i < samples.Length && gain > 1e-5; i++, gain *= decay)
        {
            // The band tracks the note's pitch, but is held at the limit instead of being dropped
            // as a partial is.
            var centre = Math.Min(noise.Ratio * hertz[i], HighestHertz);
            var filtered = band.Next(random.NextDouble() * 2 - 1, centre, noise.Q).Band;
            samples[i] += gain * soften.Next(filtered, Math.Min(centre * 3, HighestHertz), Filter.Flat).Low;
        }
    }
}
