namespace Vantolo.Engine;

/// <summary>
/// One playing of a clip. The main thread may only end it, and start it anew once the mixer has let it go; the rest belongs
/// to the thread that mixes.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    private volatile bool ended;
    private ISoundReader? reader;
    private Vector2 previous;
    private Vector2 next;

    // How far the output has come from the previous frame to the next. Starting at 2 reads both.
    private float phase = 2f;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public bool IsOneShot => isOneShot;

    public bool HasEnded => ended;

    public void End() => ended = true;

    /// <summary>Plays another one-shot with an ended one, which saves making a new voice for each sound.</summary>
    public Voice Restart(AudioSource newSource, AudioClip newClip, bool oneShot)
    {
        reader?.Dispose();
        (source, clip, isOneShot, reader) = (newSource, newClip, oneShot, null);
        (previous, next, phase, ended) = (default, default, 2f, false);
        return this;
    }

    public void AddTo(Span<Vector2> output)
    {
        if (ended || source.IsPaused)
            return;

        reader ??= clip.Open();
        var step = Math.Clamp(source.Pitch, 0f, AudioSource.MaxPitch) * reader.SampleRate / Mixer.SampleRate;
        var gain = source.Mute ? 0f : source.Volume;
        foreach (ref var frame in output)
        {
            for (; phase >= 1f; phase--)
            {
                previous = next;
                if (!reader.TryRead(out next) && !TryLoop(ref reader))
                {
                    reader.Dispose();
                    reader = null;
                    End();
                    return;
                }
            }

            frame += Vector2.Lerp(previous, next, phase) * gain;
            phase += step;
        }
    }

    private bool TryLoop(ref ISoundReader finished)
    {
        if (isOneShot || !source.Loop)
            return false;

        finished.Dispose();
        finished = clip.Open();
        return finished.TryRead(out next);
    }
}
