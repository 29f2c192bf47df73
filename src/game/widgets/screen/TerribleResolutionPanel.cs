namespace Vantolo.Game;

/// <summary>On a very tall screen, keeps a panel clear of the top and the bottom. The notch needs no allowance then.</summary>
public sealed class TerribleResolutionPanel : ScreenFitter
{
    private (float Bottom, float Top) originAnchors;

    protected override void OnCreated() => originAnchors = (Rect.AnchorMin.Y, Rect.AnchorMax.Y);

    protected override void OnTallChanged(bool isTall)
    {
        var (bottom, top) = isTall ? (0.07f, 0.93f) : originAnchors;
        Rect.SetAnchors(Rect.AnchorMin with { Y = bottom }, Rect.AnchorMax with { Y = top });
    }
}
