namespace Vantolo.Game;

/// <summary>On a very tall screen, keeps a panel clear of the top and the bottom. The notch needs no allowance then.</summary>
public sealed class TerribleResolutionPanel : ScreenFitter
{
    /// <summary>Where the panel's bottom edge lies on a very tall screen, as a share of the screen's height.</summary>
    public const float Bottom = 0.07f;

    /// <summary>Where the panel's top edge lies on a very tall screen, as a share of the screen's height.</summary>
    public const float Top = 0.93f;

    private (float Bottom, float Top) originAnchors;

    protected override void OnCreated() => originAnchors = (Rect.AnchorMin.Y, Rect.AnchorMax.Y);

    protected override void OnTallChanged(bool isTall)
    {
        var (bottom, top) = isTall ? (Bottom, Top) : originAnchors;
        Rect.SetAnchors(Rect.AnchorMin with { Y = bottom }, Rect.AnchorMax with { Y = top });
    }
}
