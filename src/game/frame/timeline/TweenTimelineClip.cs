namespace Vantolo.Game;

/// <summary>The description of one tween in a timeline.</summary>
public abstract class TweenTimelineClip
{
    public float startTime;
    public float duration;
    public Ease easeType = Ease.InOutQuad;

    /// <summary>Used when <see cref="easeType"/> is <see cref="Ease.Curve"/>.</summary>
    public Curve easeCurve = new();

    /// <summary>Runs from the clip's value to the target's present one.</summary>
    public bool isFrom;

    /// <summary>The clip's value is an offset from the target's present one.</summary>
    public bool isRelative;
    public bool isSaved;

    public abstract ClipType ClipType { get; }

    public ValueTween? GetTween(Node? targetObject)
    {
        if (targetObject is null || !CanMakeTween(targetObject) || MakeTween(targetObject) is not { } tween)
            return null;

        tween = easeType == Ease.Curve ? tween.Eased(easeCurve) : tween.Eased(easeType);
        if (isRelative)
            tween.Relative();
        return isFrom ? tween.From() : tween;
    }

    public void SaveState(Node? targetObject)
    {
        isSaved = CanMakeTween(targetObject);
        if (isSaved)
            OnSaveState(targetObject!);
    }

    public void ResetState(Node? targetObject)
    {
        if (isSaved && CanMakeTween(targetObject))
            OnResetState(targetObject!);
    }

    public void ClearState() => isSaved = false;

    public abstract ValueTween? MakeTween(Node targetObject);

    public virtual bool CanMakeTween(Node? targetObject) => targetObject is { IsDestroyed: false };

    protected abstract void OnSaveState(Node targetObject);

    protected abstract void OnResetState(Node targetObject);

    /// <summary>The graphic that fades and tints act on: an image before a text before any other.</summary>
    protected static Graphic? GraphicOf(Node node) => node.Get<Image>() ?? node.Get<Label>() ?? node.Get<Graphic>();
}
