namespace Vantolo.Game;

/// <summary>An authored animation: tracks of timed clips, from which a tween <see cref="Sequence"/> is built.</summary>
public sealed class TweenTimelineSequence(Node? owner = null)
{
    /// <summary>The node that the tracks' paths start from, and that the sequence belongs to.</summary>
    public Node? tweenOwner = owner;
    public readonly List<TweenTimelineTrack> tracks = [];

    /// <summary>
    /// A halted sequence, ready to be restarted any number of times. Making it leaves the targets as they were.
    /// </summary>
    public Sequence? GetSequence()
    {
        SaveState();
        var sequence = MakeSequence();

        // Running it through once makes every tween read its starting value now, not at some later play.
        sequence?.Complete();
        sequence?.Rewind();
        ResetState();
        return sequence;
    }

    public void PlayOnce() => MakeSequence()?.Play();

    /// <summary>None when no clip can make a tween.</summary>
    public Sequence? MakeSequence()
    {
        var clips = GetAllTweenClips();
        if (clips.Count == 0)
            return null;

        var sequence = new Sequence(tweenOwner ?? clips[0].tween.Owner);
        foreach (var (tween, startTime, _) in clips)
            sequence.Insert(startTime, tween);
        return sequence;
    }

    public List<(Tween tween, float startTime, bool isFrom)> GetAllTweenClips() =>
    [
        .. from track in tracks
           from container in track.containers
           where !container.isMute
           from clip in container.clips
           let tween = clip.GetTween(track.targetObject)
           where tween is not null
           select ((Tween)tween, clip.startTime, clip.isFrom),
    ];

    public void SaveState() => tracks.ForEach(track => track.SaveState());

    public void ResetState() => tracks.ForEach(track => track.ResetState());

    public void ClearState() => tracks.ForEach(track => track.ClearState());

    public void SetTweenOwner(Node? owner)
    {
        tweenOwner = owner;
        tracks.ForEach(track => track.RefreshTargetObject(owner));
    }

    public TweenTimelineTrack AddTrack()
    {
        tracks.Add(new TweenTimelineTrack());
        return tracks[^1];
    }

    /// <summary>The target's track, made if it has none. The target must already be within the owner.</summary>
    public TweenTimelineTrack AddTrack(Node targetObject)
    {
        if (tracks.Find(track => track.targetObject == targetObject) is { } existing)
            return existing;

        var added = AddTrack();
        added.SetTargetObject(targetObject, tweenOwner);
        return added;
    }

    public void RemoveTrack(TweenTimelineTrack track) => tracks.Remove(track);

    /// <summary>How templates author a timeline: puts each clip into the container of its kind on the target's track.</summary>
    public TweenTimelineSequence With(Node targetObject, params ReadOnlySpan<TweenTimelineClip> clips)
    {
        var track = AddTrack(targetObject);
        foreach (var clip in clips)
        {
            if (!track.IsAlreadyExist(clip.ClipType))
                track.AddClipContainer(new TweenTimelineClipContainer(clip.ClipType));
            track.GetClipContainer(clip.ClipType)!.AddClip(clip);
        }

        return this;
    }
}
