namespace Vantolo.Game;

/// <summary>Tells panels how much of the screen is unsafe, and whether it is too tall for the layout.</summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    private const float TallestRatio = 2.25f;

    private Vector2 referenceResolution = new(720f, 1280f);

    private float UnitsPerPixel => referenceResolution.Y / Display.PixelSize.Y;

    /// <summary>The strip above the safe area, in reference units.</summary>
    public float GetNotchHeight() => (Display.PixelSize.Y - Display.SafeArea.Max.Y) * UnitsPerPixel;

    /// <summary>The strip below the safe area, in reference units.</summary>
    public float GetSafeAreaStartY() => Display.SafeArea.Min.Y * UnitsPerPixel;

    public bool IsTerribleResolution() => Display.PixelSize.Y / Display.PixelSize.X > TallestRatio;

    public void SetResolution(Vector2 resolution) => referenceResolution = resolution;
}
