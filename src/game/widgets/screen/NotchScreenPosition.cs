namespace Vantolo.Game;

/// <summary>Moves its node down by the height of the notch.</summary>
public sealed class NotchScreenPosition : ScreenFitter
{
    protected override void OnNotchGrown(Vector2 growth) => Rect.AnchoredPosition -= growth;
}
