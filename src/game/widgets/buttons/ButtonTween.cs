namespace Vantolo.Game;

/// <summary>Squashes its node while it is pressed.</summary>
public sealed class ButtonTween : Component, IPressHandler
{
    private const float Seconds = 0.1f;

    public float scale = 0.9f;

    private Button? button;
    private Vector3 originScale;
    private Tween? downTween;
    private Tween? upTween;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (button is { Interactable: false })
            return;
        upTween?.Stop();
        downTween?.Restart();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // A button that was switched off while it was held must still grow back.
        if (button is { Interactable: false } && Node.LocalScale == originScale)
            return;
        downTween?.Stop();
        upTween?.Restart();
    }

    protected override void OnCreated() => button = Node.Get<Button>();

    protected override void OnStarted()
    {
        originScale = Node.LocalScale;
        downTween = Node.TweenValue(1f, scale, Seconds, Scale).Stop();
        upTween = Node.TweenValue(scale, 1f, Seconds, Scale).Eased(Ease.OutBack).Stop();
    }

    // A click often hides its own button, which stops the release tween half-way.
    protected override void OnDisabled()
    {
        if (upTween is not null)
            Scale(1f);
    }

    private void Scale(float factor) => Node.LocalScale = originScale * factor;
}
