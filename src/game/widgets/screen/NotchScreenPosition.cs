namespace Vantolo.Game;

/// <summary>Moves its node down by the height of the notch. Kept for screens with a notch; no screen uses it yet.</summary>
public sealed class NotchScreenPosition : ScreenFitter
{
    protected override void OnNotchGrown(Vector2 growth) => Rect.AnchoredPosition -= growth;
}
