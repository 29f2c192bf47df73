namespace Vantolo.Game;

/// <summary>Fits its node to the screen when it is created, and keeps it so: a window can change shape at any time.</summary>
public abstract class ScreenFitter : Component
{
    private float fittedNotch;
    private bool isFittedTall;

    /// <summary>The notch reaches this much further down than it did. On a very tall screen it counts as none.</summary>
    protected virtual void OnNotchGrown(Vector2 growth) { }

    protected virtual void OnTallChanged(bool isTall) { }

    protected override void OnEnabled() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var isTall = UIManager.Instance.IsTerribleResolution();
        var notch = isTall ? 0f : UIManager.Instance.GetNotchHeight();
        if (isTall != isFittedTall)
            OnTallChanged(isTall);
        if (notch != fittedNotch)
            OnNotchGrown(new Vector2(0f, notch - fittedNotch));
        (fittedNotch, isFittedTall) = (notch, isTall);
    }
}
