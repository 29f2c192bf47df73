namespace Vantolo.Game;

/// <summary>Holds a timeline on a node while it is being tried out. Kept for trying timelines; no screen uses it.</summary>
public sealed class SampleTweenTimelineInspector : Component
{
    public TweenTimelineSequence sequence = new();
}
