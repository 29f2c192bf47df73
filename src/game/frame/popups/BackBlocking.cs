namespace Vantolo.Game;

/// <summary>Dims the screen under a popup, and closes the popup when it is clicked.</summary>
public sealed class BackBlocking : Component, IClickHandler
{
    private const float FadeSeconds = 0.3f;

    private readonly Shape image = new();
    private readonly Canvas canvas = new() { OverrideSorting = true };
    private Popup popup = null!;
    private Tween? fade;

    public static Template<BackBlocking> Template { get; } = new(nameof(BackBlocking), () => new BackBlocking().Build());

    public void SetBackBlock(Popup popup, int order)
    {
        this.popup = popup;
        canvas.SortingOrder = 2 * order;
        image.CatchesPointer = popup.useBackBlockRayCastTarget;
        image.Rect.SizeDelta = Vector2.Zero;
        OpenBackBlock();
    }

    public void OpenBackBlock()
    {
        Node.StopTweens();
        image.CatchesPointer = popup.useBackBlockRayCastTarget;
        image.Color = popup.colorBackBlock.WithAlpha(0f);
        fade = image.TweenColor(popup.colorBackBlock, FadeSeconds).Unscaled();
    }

    /// <summary>Fades out, and lets clicks through at once: what it uncovers can be seen, so it can be tapped.</summary>
    public void CloseBackBlock(bool isRemove)
    {
        Node.StopTweens();
        image.CatchesPointer = false;
        fade = image.TweenAlpha(0f, FadeSeconds).Unscaled().Then(() =>
        {
            if (isRemove)
                ObjectGenerator.Instance.UnActiveObject(Node);
            else
                Node.Active = false;
        });
    }

    /// <summary>
    /// While it fades in it swallows clicks, and so does the popup's manager just after closing another popup by its block:
    /// the second half of a double click must not close a second popup.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (fade is not { IsPlaying: true } && popup.IsOnTop)
            PopupManager.Instance.CloseByBackBlock(FadeSeconds);
    }

    private Node Build() => Layer().With(canvas).With(image).With(this);
}
