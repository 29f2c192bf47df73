namespace Vantolo.Game;

/// <summary>A clip that changes one part of a node's local transform, which is therefore what it saves and restores.</summary>
public abstract class TransformClip(TransformPart part) : TweenTimelineClip
{
    private Vector3 _savedPos;
    private Vector3 _savedAngle;
    private Vector3 _savedScale;

    protected TransformPart Part => part;

    protected override void OnSaveState(Node targetObject) =>
        (_savedPos, _savedAngle, _savedScale) = (targetObject.LocalPosition, targetObject.LocalEuler, targetObject.LocalScale);

    protected override void OnResetState(Node targetObject)
    {
        if (part == TransformPart.Position)
            targetObject.LocalPosition = _savedPos;
        else if (part == TransformPart.Rotation)
            targetObject.LocalEuler = _savedAngle;
        else
            targetObject.LocalScale = _savedScale;
    }
}
