/*
 * Plays music through one source, one-shot effects through another and looping effects through a
 * pool of child sources. The overloads that take a key look up its clip and hand it to the
 * overloads that take a clip, which ignore null. A loop source is free exactly when its Clip is
 * null, so stopping a loop must also clear the clip.
 */
namespace Vantolo.Game;

/// <summary>Plays all music and effects: one track at a time, overlapping one-shots, and looping effects.</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    private const int InitialLoopSources = 2;

    public readonly AudioSource AS_BGM = new() { Volume = 0.7f };
    public readonly AudioSource AS_SFX = new();
    public bool isSFXOn = true;
    /// <summary>
    /// Grows when every source is in use; released sources stay in the list for the next loop.
    /// </summary>
    public readonly List<AudioSource> AS_Loop = [];
    /// <summary>
    /// The clips started since the last OnLateUpdate, which empties the list so that they can sound
    /// again.
    /// </summary>
    private readonly List<AudioClip> currentFramePlayedSound = [];

    public void PlayBGM(E_BGM key) => PlayBGM(BGMList.Instance.dicBGMList.GetValueOrDefault(key));

    /// <summary>A track that is already playing is not restarted.</summary>
    public void PlayBGM(AudioClip? clip)
    {
        // The same clip does start again if it is no longer playing.
        if (clip is null || (AS_BGM.Clip == clip && AS_BGM.IsPlaying))
            return;

        AS_BGM.Clip = clip;
        AS_BGM.Loop = true;
        AS_BGM.Play();
    }

    public void RemoveBGM() => Release(AS_BGM);

    public void PauseBGM() => AS_BGM.Pause();

    public void ResumeBGM() => AS_BGM.Resume();

    public void SetBGMOn(bool isOn) => AS_BGM.Mute = !isOn;

    public void PlaySFX(E_SFX key) => PlaySFX(ClipOf(key));

    /// <summary>A clip sounds at most once a frame, so that many requests at once do not stack up.</summary>
    public void PlaySFX(AudioClip? clip)
    {
        if (clip is null || currentFramePlayedSound.Contains(clip))
            return;

        AS_SFX.PlayOneShot(clip);
        currentFramePlayedSound.Add(clip);
    }

    public void SetSFXOn(bool isOn)
    {
        // Kept so that loop sources created later start with the same mute state as the existing
        // ones.
        isSFXOn = isOn;
        AS_SFX.Mute = !isOn;
        foreach (var source in AS_Loop)
            source.Mute = !isOn;
    }

    /// <summary>
    /// Affects the one-shot source only; loops keep their own pitch.
    /// </summary>
    public void SetSFXPitch(float pitch) => AS_SFX.Pitch = pitch;

    public void PlayLoopSound(E_SFX key) => PlayLoopSound(ClipOf(key));

    public void PlayLoopSound(AudioClip? clip)
    {
        if (clip is null)
            return;

        // Starting the same clip twice occupies two sources. With both initial sources busy, a
        // third loop creates another one.
        var free = AS_Loop.Find(source => source.Clip is null) ?? CreateLoopSource();
        free.Clip = clip;
        free.Play();
    }

    public void StopLoopSound(E_SFX key) => StopLoopSound(ClipOf(key));

    public void StopLoopSound(AudioClip? clip)
    {
        // Releases only the first source with this clip, so a loop started twice needs two stops.
        if (clip is not null && AS_Loop.Find(source => source.Clip == clip) is { } playing)
            Release(playing);
    }

    public void InitLoopSound()
    {
        // Adds to the pool without checking its size, so a second call would add two more sources.
        for (var i = 0; i < InitialLoopSources; i++)
            CreateLoopSource();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.Add(AS_BGM);
        Node.Add(AS_SFX);
    }

    protected override void OnStarted() => InitLoopSound();

    protected override void OnLateUpdate() => currentFramePlayedSound.Clear();

    private static AudioClip? ClipOf(E_SFX key) => SFXList.Instance.dicSFXList.GetValueOrDefault(key);

    private static void Release(AudioSource source)
    {
        source.Stop();
        // Marks a loop source as free, and lets PlayBGM start the same track anew after RemoveBGM.
        source.Clip = null;
    }

    private AudioSource CreateLoopSource()
    {
        var child = new Node("AudioSourceLoop");
        var source = child.Add(new AudioSource { Loop = true, Mute = !isSFXOn });
        child.SetParent(Node);
        AS_Loop.Add(source);
        return source;
    }
}
