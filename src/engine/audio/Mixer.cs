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
        mixing.Clear();
        lock (voices)
        {
            voices.RemoveAll(static voice => voice.HasEnded);
            mixing.AddRange(voices);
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

        foreach (ref var sample in samples)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0f)
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
        }
    }

    internal Voice Start(AudioSource source, AudioClip clip, bool isOneShot)
    {
        var started = new Voice(source, clip, isOneShot);
        lock (voices)
        {
            voices.RemoveAll(static voice => voice.HasEnded);
            if (isOneShot && voices.Count(static voice => voice.IsOneShot) >= MaxOneShots)
                voices.Find(static voice => voice.IsOneShot)?.End();
            voices.Add(started);
        }

        Started?.Invoke(source, clip);
        return started;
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
