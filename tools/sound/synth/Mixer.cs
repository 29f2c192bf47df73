namespace Vantolo.Tools;

/// <summary>Plays a score into a finished sound. The same score always gives the same samples.</summary>
internal static class Mixer
{
    // As on a keyboard, a part's higher notes sit a little to the right of its lower ones.
    private const double PanPerSemitone = 0.015;
    private const double InaudibleShareOfPeak = 0.006;

    public static Stereo Render(Score score)
    {
        var end = score.Parts.Max(part => part.Notes.Max(note => note.Start + note.Length) + part.Instrument.Release);
        var mix = new Stereo(Stereo.Frames(end + Reverb.DecaySeconds * 1.5));
        var random = new Random(1);
        foreach (var part in score.Parts)
        {
            // Levels are measured, so they mean the same for every instrument and however many notes it plays.
            var played = Play(part, mix.Length, random);
            mix.Add(played, Loudness.GainTo(part.Level, played));
        }
        Reverb.Apply(mix, score.Reverb);

        var shaped = score.LoopSeconds is { } seconds ? Wrap(mix, Stereo.Frames(seconds)) : Trim(mix);
        var finished = new Stereo(shaped.Length);
        finished.Add(shaped, Loudness.GainTo(score.Loudness, shaped));
        return finished;
    }

    private static Stereo Play(Part part, int length, Random random)
    {
        var played = new Stereo(length);
        var middle = part.Notes.Average(note => note.Pitch);
        foreach (var note in part.Notes)
        {
            var pan = part.Pan + (note.Pitch - middle) * PanPerSemitone;
            played.Add(Voice.Render(part.Instrument, note, random), Stereo.Frames(note.Start), pan);
        }
        return played;
    }

    /// <summary>Lays the last notes' tails under the first bar, which is what makes the loop seamless.</summary>
    private static Stereo Wrap(Stereo sound, int length)
    {
        var loop = new Stereo(length);
        loop.Add(sound, 1);
        return loop;
    }

    /// <summary>Cuts an effect where it has died away, fading over its last quarter.</summary>
    private static Stereo Trim(Stereo sound)
    {
        var floor = sound.Peak * InaudibleShareOfPeak;
        var trimmed = new Stereo(1 + Math.Max(LastAudible(sound.Left), LastAudible(sound.Right)));
        for (var i = 0; i < trimmed.Length; i++)
        {
            var fade = Math.Min(1, 4.0 * (trimmed.Length - 1 - i) / trimmed.Length);
            trimmed.Left[i] = sound.Left[i] * fade;
            trimmed.Right[i] = sound.Right[i] * fade;
        }
        return trimmed;

        int LastAudible(double[] channel) => Array.FindLastIndex(channel, sample => Math.Abs(sample) > floor);
    }
}
