using System.Runtime.InteropServices;

namespace Vantolo.Engine;

/// <summary>
/// Sums what the audio sources play. The host pulls samples from one thread; if nobody pulls, nothing is decoded.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Past this many one-shots at once, the oldest gives way.</summary>
    private const int MaxOneShots = 32;

    /// <summary>Louder sums are bent towards full scale instead of being cut off.</summary>
    private const float Knee = 0.8f;

    private readonly List<Voice> voices = [];
    private readonly List<Voice> mixing = [];
    private readonly Stack<Voice> spare = [];
    private bool isMixing;

    /// <summary>Raised on the main thread whenever a source starts a clip, muted or not.</summary>
    public event Action<AudioSource, AudioClip>? Started;

    /// <summary>Raised on the mixing thread for a clip that cannot be decoded; that playing ends.</summary>
    public event Action<AudioClip, Exception>? Failed;

    /// <summary>While set, the output is silence and every sound keeps its place.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        if (IsPaused)
            return;

        // Decoding happens outside the lock, so the main thread never waits for it.
        lock (voices)
        {
            Retire();
            mixing.AddRange(voices);
            isMixing = true;
        }

        foreach (var voice in mixing)
        {
            try
            {
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(samples));
            }
            catch (Exception error)
            {
                voice.End();
                Failed?.Invoke(voice.Clip, error);
            }
        }

        lock (voices)
        {
            isMixing = false;
            mixing.Clear();
        }

        foreach (ref var sample in samples)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0f)
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
        }
    }

    internal Voice Start(AudioSource source, AudioClip clip, bool isOneShot)
    {
        Voice started;
        lock (voices)
        {
            // An ended voice may still be in the middle of a mix, and is only reused once that is over.
            if (!isMixing)
                Retire();
            if (isOneShot && CountOneShots() >= MaxOneShots)
                voices.Find(static voice => voice is { IsOneShot: true, HasEnded: false })?.End();
            started = isOneShot && spare.TryPop(out var voice)
                ? voice.Restart(source, clip, isOneShot)
                : new Voice(source, clip, isOneShot);
            voices.Add(started);
        }

        Started?.Invoke(source, clip);
        return started;
    }

    // Called under the lock, outside a mix. Only one-shots are kept for reuse: a source holds on to the voice of its clip.
    private void Retire()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].HasEnded)
                continue;
            if (voices[i].IsOneShot && spare.Count < MaxOneShots)
                spare.Push(voices[i]);
            voices.RemoveAt(i);
        }
    }

    private int CountOneShots()
    {
        var count = 0;
        foreach (var voice in voices)
            count += voice is { IsOneShot: true, HasEnded: false } ? 1 : 0;
        return count;
    }

    internal void Stop(AudioSource source)
    {
        lock (voices)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source)
                    voice.End();
            }
        }
    }
}
