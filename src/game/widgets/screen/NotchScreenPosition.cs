namespace Vantolo.Game;

/// <summary>Moves its node down by the height of the notch.</summary>
public sealed class NotchScreenPosition : Component
{
    protected override void OnCreated()
    {
        if (!UIManager.Instance.IsTerribleResolution())
            Rect.AnchoredPosition -= new Vector2(0f, UIManager.Instance.GetNotchHeight());
    }
}
