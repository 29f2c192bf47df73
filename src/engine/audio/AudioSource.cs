namespace Vantolo.Engine;

/// <summary>
/// Plays its <see cref="Clip"/> and any number of one-shots. Its settings act on all of them at once; disabling stops them.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MaxPitch = 3f;

    private Voice? voice;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>The speed of playing: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>A muted source plays on, unheard.</summary>
    public bool Mute { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether <see cref="Clip"/> is under way; one-shots do not count.</summary>
    public bool IsPlaying => voice is { HasEnded: false } && !IsPaused;

    private static Mixer Mixer => App.Current.Platform.Audio;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        voice?.End();
        IsPaused = false;
        voice = Clip is not null && IsLive ? Mixer.Start(this, Clip, isOneShot: false) : null;
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (IsLive)
            Mixer.Start(this, clip, isOneShot: true);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        Mixer.Stop(this);
        IsPaused = false;
    }

    protected override void OnDisabled() => Stop();
}
