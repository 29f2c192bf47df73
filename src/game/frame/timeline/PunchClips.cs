namespace Vantolo.Game;

/// <summary>Knocks a part of the transform off its value and lets it spring back.</summary>
public abstract class PunchClip(TransformPart part) : TransformClip(part)
{
    public Vector3 punch;
    public int vibrato = 10;
    public float elasticity = 1f;

    protected virtual bool Snaps => false;

    public override ValueTween MakeTween(Node targetObject) =>
        targetObject.Punch(Part, punch, duration, vibrato, elasticity, Snaps);
}

/// <summary>A punch of the position.</summary>
public sealed class TweenTimelineClip_PunchPosition() : PunchClip(TransformPart.Position)
{
    public bool isSnap;

    public override ClipType ClipType => ClipType.PunchPosition;

    protected override bool Snaps => isSnap;
}

/// <summary>A punch of the rotation.</summary>
public sealed class TweenTimelineClip_PunchRotation() : PunchClip(TransformPart.Rotation)
{
    public override ClipType ClipType => ClipType.PunchRotation;
}

/// <summary>A punch of the scale.</summary>
public sealed class TweenTimelineClip_PunchScale() : PunchClip(TransformPart.Scale)
{
    public override ClipType ClipType => ClipType.PunchScale;
}
