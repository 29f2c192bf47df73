namespace Vantolo.Game;

/// <summary>The coloured tile that covers a cell which a side has taken.</summary>
public class AreaResource : Component
{
    private const float FlipSeconds = 0.2f;
    private const float EdgeOn = 0.03f;

    private Tween? flip;

    /// <summary>How long after the start of the flip the previous tile can be taken away.</summary>
    public float DestoryOriginAreaDelay => FlipSeconds;

    /// <summary>Turns the cell over: what was there folds away, then this tile unfolds.</summary>
    public virtual void CreateAnimation(SlotObject? originSlot, AreaResource? originArea)
    {
        var scale = Node.LocalScale;
        Node.LocalScale = new Vector3(scale.X, 0f, 1f);
        if (originSlot is not null)
            Fold(originSlot.Node);
        originArea?.FoldAway();

        flip = Node.TweenValue(EdgeOn, scale.Y, FlipSeconds, y => Node.LocalScale = new Vector3(scale.X, y, 1f))
            .Eased(Ease.OutBack)
            .After(FlipSeconds);
    }

    // The tween belongs to the folding view, so it cannot follow that view into the pool and flatten its next use.
    private static Tween Fold(Node view) =>
        view.TweenScale(view.LocalScale with { Y = EdgeOn }, FlipSeconds)
            .Eased(Ease.InSine)
            .Then(() => view.LocalScale = Vector3.Zero);

    private void FoldAway()
    {
        flip?.Stop();
        flip = Fold(Node);
    }
}
