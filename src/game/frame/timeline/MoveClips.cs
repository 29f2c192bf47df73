/*
 * Turns authored end values into tweens that move, scale or turn a node.
 * TweenTimelineClip.GetTween checks CanMakeTween, calls MakeTween here, and only then adds easing,
 * offset and direction, so these overrides settle no more than the target value, the duration and,
 * for moves, the axes. Clips built on TransformClip leave saving and restoring to it; the anchored
 * one keeps its own value, which TransformClip does not hold.
 */
namespace Vantolo.Game;

/// <summary>Moves a node within its parent.</summary>
public sealed class TweenTimelineClip_LocalMove() : TransformClip(TransformPart.Position)
{
    public Axes axis = Axes.All;
    public Vector3 position;

    public override ClipType ClipType => ClipType.LocalMove;

    public override ValueTween MakeTween(Node targetObject) =>
        targetObject.TweenLocalPosition(position, duration).Along(axis);
}

/// <summary>Moves a node to a world position.</summary>
public sealed class TweenTimelineClip_Move() : TransformClip(TransformPart.Position)
{
    public Axes axis = Axes.All;
    public Vector3 position;

    public override ClipType ClipType => ClipType.Move;

    /// <summary>
    /// The tween works in world space, yet TransformClip saves and restores the local position, so
    /// a reset puts the node back relative to its parent.
    /// </summary>
    public override ValueTween MakeTween(Node targetObject) =>
        targetObject.TweenPosition(position, duration).Along(axis);
}

/// <summary>Moves a rectangle relative to its anchors.</summary>
public sealed class TweenTimelineClip_AnchoredPosition : TweenTimelineClip
{
    public Axes axis = Axes.X | Axes.Y;
    public Vector2 position;
    /// <summary>
    /// Meaningful only while isSaved is set; ResetState checks that flag before it writes this
    /// back.
    /// </summary>
    private Vector2 _savedPos;

    public override ClipType ClipType => ClipType.AnchoredPosition;

    public override ValueTween MakeTween(Node targetObject) =>
        targetObject.TweenAnchoredPosition(position, duration).Along(axis);

    /// <summary>
    /// GetTween, SaveState and ResetState all ask this first, which is what lets the other
    /// overrides use Rect unchecked. The base call turns null away before HasRect is read.
    /// </summary>
    public override bool CanMakeTween(Node? targetObject) => base.CanMakeTween(targetObject) && targetObject!.HasRect;

    protected override void OnSaveState(Node targetObject) => _savedPos = targetObject.Rect.AnchoredPosition;

    protected override void OnResetState(Node targetObject) => targetObject.Rect.AnchoredPosition = _savedPos;
}

/// <summary>Scales a node.</summary>
public sealed class TweenTimelineClip_Scale() : TransformClip(TransformPart.Scale)
{
    public Vector3 scale;

    public override ClipType ClipType => ClipType.Scale;

    public override ValueTween MakeTween(Node targetObject) =>
        targetObject.TweenScale(scale, duration);
}

/// <summary>Turns a node to world angles, the short way round.</summary>
public sealed class TweenTimelineClip_Rotate() : TransformClip(TransformPart.Rotation)
{
    public Vector3 eulerAngle;

    public override ClipType ClipType => ClipType.Rotate;

    public override ValueTween MakeTween(Node targetObject) =>
        targetObject.TweenRotation(eulerAngle, duration);
}

/// <summary>Turns a node within its parent, the short way round.</summary>
public sealed class TweenTimelineClip_LocalRotate() : TransformClip(TransformPart.Rotation)
{
    public Vector3 eulerAngle;

    public override ClipType ClipType => ClipType.LocalRotate;

    public override ValueTween MakeTween(Node targetObject) =>
        targetObject.TweenLocalRotation(eulerAngle, duration);
}
