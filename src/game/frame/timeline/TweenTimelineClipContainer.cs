/*
 * Groups the clips of one kind on a track and creates new ones of that kind. TweenTimelineSequence
 * skips a muted container when it gathers tweens, but saving and resetting state still reach its
 * clips.
 */
namespace Vantolo.Game;

/// <summary>A track's clips of one kind.</summary>
public sealed class TweenTimelineClipContainer(ClipType clipType)
{
    private readonly ClipType _clipType = clipType;

    /// <summary>A muted container makes no tweens.</summary>
    public bool isMute;
    public readonly List<TweenTimelineClip> clips = [];

    public ClipType ClipType => _clipType;

    /// <summary>
    /// The caller matches the clip's kind to the container's, as TweenTimelineSequence.With does by
    /// looking the container up by the clip's own ClipType.
    /// </summary>
    public void AddClip(TweenTimelineClip clip) => clips.Add(clip);

    public TweenTimelineClip? AddClip(float startTime, float duration)
    {
        // A kind with no clip class adds nothing and returns null.
        if (CreateClip(_clipType) is not { } clip)
            return null;

        clip.startTime = startTime;
        clip.duration = duration;
        AddClip(clip);
        return clip;
    }

    public void RemoveClip(TweenTimelineClip clip) => clips.Remove(clip);

    /// <summary>
    /// TweenTimelineTrack.GetAddableClipContainers calls this for each ClipType value and uses the
    /// result unchecked, so a new kind needs its own arm here.
    /// </summary>
    internal static TweenTimelineClip? CreateClip(ClipType clipType) => clipType switch
    {
        ClipType.LocalMove => new TweenTimelineClip_LocalMove(),
        ClipType.Scale => new TweenTimelineClip_Scale(),
        ClipType.Fade => new TweenTimelineClip_Fade(),
        ClipType.Move => new TweenTimelineClip_Move(),
        ClipType.Color => new TweenTimelineClip_Color(),
        ClipType.AnchoredPosition => new TweenTimelineClip_AnchoredPosition(),
        ClipType.Rotate => new TweenTimelineClip_Rotate(),
        ClipType.LocalRotate => new TweenTimelineClip_LocalRotate(),
        ClipType.PunchPosition => new TweenTimelineClip_PunchPosition(),
        ClipType.PunchRotation => new TweenTimelineClip_PunchRotation(),
        ClipType.PunchScale => new TweenTimelineClip_PunchScale(),
        ClipType.ShakePosition => new TweenTimelineClip_ShakePosition(),
        ClipType.ShakeRotation => new TweenTimelineClip_ShakeRotation(),
        ClipType.ShakeScale => new TweenTimelineClip_ShakeScale(),
        _ => null,
    };
}
