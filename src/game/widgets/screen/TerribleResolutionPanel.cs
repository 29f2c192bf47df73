namespace Vantolo.Game;

/// <summary>On a very tall screen, keeps a panel clear of the top and the bottom. The notch needs no allowance then.</summary>
public sealed class TerribleResolutionPanel : Component
{
    protected override void OnCreated()
    {
        if (UIManager.Instance.IsTerribleResolution())
            Rect.SetAnchors(Rect.AnchorMin with { Y = 0.07f }, Rect.AnchorMax with { Y = 0.93f });
    }
}
