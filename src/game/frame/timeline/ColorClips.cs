/*
 * Two timeline clips that change how a node looks, one its alpha and one its color. CanMakeTween
 * tells whether the target has something to change, and MakeTween returns null where it has not.
 * Saving and resetting do not check again, so they need a target that CanMakeTween accepts.
 */
namespace Vantolo.Game;

/// <summary>Fades a node's canvas group or, failing that, its graphic.</summary>
public sealed class TweenTimelineClip_Fade : TweenTimelineClip
{
    public float alpha;
    /// <summary>
    /// Holds one value, so saving a second target overwrites what was saved for the first.
    /// </summary>
    private float _savedAlpha;

    public override ClipType ClipType => ClipType.Fade;

    /// <summary>
    /// The canvas group takes precedence: on a node with both, the graphic's own alpha stays
    /// untouched.
    /// </summary>
    public override ValueTween? MakeTween(Node targetObject) =>
        targetObject.Get<CanvasGroup>()?.TweenAlpha(alpha, duration) ?? GraphicOf(targetObject)?.TweenAlpha(alpha, duration);

    /// <summary>
    /// The base check comes first and has to reject null, because the right-hand side dereferences
    /// the target.
    /// </summary>
    public override bool CanMakeTween(Node? targetObject) =>
        base.CanMakeTween(targetObject) && (targetObject!.Get<CanvasGroup>() is not null || GraphicOf(targetObject) is not null);

    protected override void OnSaveState(Node targetObject) =>
        _savedAlpha = targetObject.Get<CanvasGroup>()?.Alpha ?? GraphicOf(targetObject)!.Alpha;

    protected override void OnResetState(Node targetObject)
    {
        // Looks the group up afresh, so the node must not gain or lose its CanvasGroup between
        // saving and resetting; otherwise the value goes to a different component than it came
        // from.
        if (targetObject.Get<CanvasGroup>() is { } group)
            group.Alpha = _savedAlpha;
        else
            GraphicOf(targetObject)!.Alpha = _savedAlpha;
    }
}

/// <summary>Tints a node's graphic.</summary>
public sealed class TweenTimelineClip_Color : TweenTimelineClip
{
    public Color color;
    private Color _savedColor;

    public override ClipType ClipType => ClipType.Color;

    public override ValueTween? MakeTween(Node targetObject) => GraphicOf(targetObject)?.TweenColor(color, duration);

    public override bool CanMakeTween(Node? targetObject) =>
        base.CanMakeTween(targetObject) && GraphicOf(targetObject!) is not null;

    /// <summary>
    /// Stores the complete Color for OnResetState to write back.
    /// </summary>
    protected override void OnSaveState(Node targetObject) => _savedColor = GraphicOf(targetObject)!.Color;

    protected override void OnResetState(Node targetObject) => GraphicOf(targetObject)!.Color = _savedColor;
}
