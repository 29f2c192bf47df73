namespace Vantolo.Game;

/// <summary>
/// Spreads a node whose edges lie on those of its safe layer over the strips that the layer keeps clear: the notch, and
/// the two ends of a very tall screen. Scenery and bars so reach the screen's edges, with no bare band beyond them.
/// </summary>
public sealed class BleedPanel : Component
{
    private AnchoredRect? safe;
    private (float Bottom, float Top) spread;

    /// <summary>Whether the top edge is spread. Both edges are, unless told otherwise.</summary>
    public bool Top { get; init; } = true;

    /// <inheritdoc cref="Top"/>
    public bool Bottom { get; init; } = true;

    protected override void OnEnabled()
    {
        safe = Node.Parent?.GetInParents<TerribleResolutionPanel>()?.Rect;
        Fit();
    }

    // A window can change shape at any time, and the layer's height is known only once it has been laid out.
    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        if (safe is null)
            return;

        var ui = UIManager.Instance;
        var (bottom, top) = ui.IsTerribleResolution() ? TallEnds(safe.Height) : (0f, ui.GetNotchHeight());
        (float Bottom, float Top) wanted = (Bottom ? bottom : 0f, Top ? top : 0f);
        if (wanted == spread)
            return;

        Rect.OffsetMin -= new Vector2(0f, wanted.Bottom - spread.Bottom);
        Rect.OffsetMax += new Vector2(0f, wanted.Top - spread.Top);
        spread = wanted;
    }

    // On a very tall screen the layer leaves a share of the screen at each end, so the screen's height follows from its own.
    private static (float Bottom, float Top) TallEnds(float safeHeight)
    {
        var screen = safeHeight / (TerribleResolutionPanel.Top - TerribleResolutionPanel.Bottom);
        return (TerribleResolutionPanel.Bottom * screen, (1f - TerribleResolutionPanel.Top) * screen);
    }
}
