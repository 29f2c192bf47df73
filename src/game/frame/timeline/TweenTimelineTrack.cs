namespace Vantolo.Game;

/// <summary>The clips that animate one node at or below a timeline's owner.</summary>
public sealed class TweenTimelineTrack
{
    public Node? targetObject;
    public bool isEmpty = true;

    /// <summary>The names from the owner down to the target, joined by "/"; empty for the owner itself.</summary>
    public string targetPath = "";
    public readonly List<TweenTimelineClipContainer> containers = [];

    private IEnumerable<TweenTimelineClip> Clips => containers.SelectMany(container => container.clips);

    /// <summary>A target that is not within the owner empties the track.</summary>
    public void SetTargetObject(Node? targetObject, Node? owner)
    {
        ClearTargetObject();
        if (owner is null || targetObject?.IsWithin(owner) != true)
            return;

        var names = new Stack<string>();
        for (var node = targetObject; node != owner; node = node.Parent!)
            names.Push(node.Name);
        (this.targetObject, targetPath, isEmpty) = (targetObject, string.Join('/', names), false);
    }

    /// <summary>Finds the target anew by its path; the track is emptied when the path leads nowhere.</summary>
    public void RefreshTargetObject(Node? owner)
    {
        targetObject = isEmpty ? null : targetPath.Length == 0 ? owner : owner?.Find(targetPath);
        if (targetObject is null)
            ClearTargetObject();
    }

    public void ClearTargetObject() => (targetObject, targetPath, isEmpty) = (null, "", true);

    public void AddClipContainer(TweenTimelineClipContainer container) => containers.Add(container);

    public void RemoveContainer(TweenTimelineClipContainer container) => containers.Remove(container);

    public bool IsAlreadyExist(ClipType clipType) => GetClipContainer(clipType) is not null;

    public TweenTimelineClipContainer? GetClipContainer(ClipType clipType) =>
        containers.Find(container => container.ClipType == clipType);

    /// <summary>A new container for each kind that can animate the target, in the order of the kinds' names.</summary>
    public List<TweenTimelineClipContainer> GetAddableClipContainers() =>
    [
        .. Enum.GetValues<ClipType>()
            .Where(kind => TweenTimelineClipContainer.CreateClip(kind)!.CanMakeTween(targetObject))
            .OrderBy(kind => kind.ToString(), StringComparer.Ordinal)
            .Select(kind => new TweenTimelineClipContainer(kind)),
    ];

    public void SaveState()
    {
        foreach (var clip in Clips)
            clip.SaveState(targetObject);
    }

    public void ResetState()
    {
        foreach (var clip in Clips)
            clip.ResetState(targetObject);
    }

    public void ClearState()
    {
        foreach (var clip in Clips)
            clip.ClearState();
    }
}
