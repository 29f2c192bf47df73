namespace Vantolo.Game;

/// <summary>
/// Holds the image and the settings for a display of the sound's spectrum. It draws nothing of its own. Kept for such a
/// display; no screen uses it yet.
/// </summary>
public sealed class SoundVisualizer : Component
{
    public Image? image { get; private set; }

    /// <summary>What the image is painted with.</summary>
    public Sprite? imageMaterial { get; private set; }

    public float[] spectrum { get; } = new float[64];

    public float sensivity { get; set; } = 1f;

    public float soundScale { get; set; } = 1f;

    protected override void OnCreated()
    {
        image = Node.Get<Image>();
        imageMaterial = image?.Sprite;
    }
}
