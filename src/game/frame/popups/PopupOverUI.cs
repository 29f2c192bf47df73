namespace Vantolo.Game;

/// <summary>
/// Lifts a piece of interface above the top popup each time it is enabled. Kept for pieces that must stay in sight over
/// popups; no screen uses it yet.
/// </summary>
public sealed class PopupOverUI : Component
{
    private Canvas canvas = null!;

    protected override void OnCreated() => canvas = Node.Add(new Canvas());

    protected override void OnEnabled()
    {
        if (PopupManager.Instance.GetCurrentPopup() is not { } top)
            return;
        canvas.Camera = UIUtils.GetCanvasCamera(top.Node);
        canvas.OverrideSorting = true;
        canvas.SortingOrder = top.GetSortingOrder() + 1;
    }
}
