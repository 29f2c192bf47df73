namespace Vantolo.Game;

/// <summary>
/// Gives the particles on its node the top popup's sorting order each time it is enabled. Kept for effects that must play
/// over popups; no screen uses it yet.
/// </summary>
public sealed class PopupOverParticle : Component
{
    private Particles particle = null!;

    protected override void OnCreated() => particle = Node.Require<Particles>();

    protected override void OnEnabled()
    {
        if (PopupManager.Instance.GetCurrentPopup() is { } top)
            particle.SortingOrder = top.GetSortingOrder();
    }
}
