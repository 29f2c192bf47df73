namespace Vantolo.Game;

/// <summary>Shakes a part of the transform about its value.</summary>
public abstract class ShakeClip(TransformPart part) : TransformClip(part)
{
    public Vector3 strength;
    public int vibrato = 10;
    public float randomness = 90f;
    public bool fadeout;

    protected virtual bool Snaps => false;

    public override ValueTween MakeTween(Node targetObject) =>
        targetObject.Shake(Part, strength, duration, vibrato, randomness, fadeout, Snaps);
}

/// <summary>A shake of the position.</summary>
public sealed class TweenTimelineClip_ShakePosition() : ShakeClip(TransformPart.Position)
{
    public bool isSnap;

    public override ClipType ClipType => ClipType.ShakePosition;

    protected override bool Snaps => isSnap;
}

/// <summary>A shake of the rotation.</summary>
public sealed class TweenTimelineClip_ShakeRotation() : ShakeClip(TransformPart.Rotation)
{
    public override ClipType ClipType => ClipType.ShakeRotation;
}

/// <summary>A shake of the scale.</summary>
public sealed class TweenTimelineClip_ShakeScale() : ShakeClip(TransformPart.Scale)
{
    public override ClipType ClipType => ClipType.ShakeScale;
}
