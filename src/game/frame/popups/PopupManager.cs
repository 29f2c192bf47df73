namespace Vantolo.Game;

/// <summary>The one stack of popups, each with a dimming back block under it. Only the top popup takes input.</summary>
public sealed class PopupManager : MonoSingleton<PopupManager>
{
    public Node popupParent = null!;
    public Template<BackBlocking> backBlockPrefab = BackBlocking.Template;

    private readonly Stack<Popup> openedPopupList = [];
    private readonly Stack<BackBlocking> backBlockingList = [];
    private double lastClosedByBackBlock = double.NegativeInfinity;

    private static ObjectGenerator Pool => ObjectGenerator.Instance;

    private static SceneClass? CurrentScene => SceneControlManager.Instance.currentScene;

    /// <summary>
    /// Opens a popup over the others; the caller fills it at once. The action runs after the popup has closed itself.
    /// </summary>
    public Popup Open(E_Popup type, Action? closeEvent = null)
    {
        CurrentScene?.SetUILayer();
        var template = PopupList.Instance.GetPopup(type) ?? throw new KeyNotFoundException($"There is no popup {type}.");
        var popup = Pool.GenerateObject(template, popupParent);
        popup.type = type;
        popup.closeEvent = closeEvent;
        popup.IsCloseRequested = false;
        popup.SetSortingOrder(openedPopupList.Count);
        SoundManager.Instance.PlaySFX(popup.openSound);
        popup.Rect.SizeDelta = Pool.GetOriginSizeDelta(popup.Node);
        CoverTop(popup);
        openedPopupList.Push(popup);
        popup.TakesInput = true;

        var backBlock = Pool.GenerateObject(backBlockPrefab, popupParent);
        backBlock.SetBackBlock(popup, backBlockingList.Count);
        backBlock.Node.SiblingIndex = popupParent.Children.Count - 2;
        backBlockingList.Push(backBlock);

        popup.OnPopupOpen();
        popup.OnPopupShow();
        popup.PlayOpenAnimation();
        return popup;
    }

    /// <summary>Opens the popup of the class <typeparamref name="T"/>, whose id has the class's name, and returns it.</summary>
    public T Open<T>(Action? closeEvent = null)
        where T : Popup => (T)Open(IdOf<T>.Value, closeEvent);

    /// <summary>Takes the top popup off the stack. Popups close themselves through <see cref="Popup.OnPopupClose"/>.</summary>
    public void Close()
    {
        if (!openedPopupList.TryPop(out var closed))
            return;

        closed.TakesInput = false;
        SoundManager.Instance.PlaySFX(closed.closeSound);
        backBlockingList.Pop().CloseBackBlock(isRemove: true);
        Log.Guard(closed.OnPopupRemoved);
        closed.PlayCloseAnimation(isRemove: true);
        CurrentScene?.SetUILayer();
        if (!openedPopupList.TryPeek(out var top))
            return;

        top.TakesInput = true;
        if (Hides(closed, top))
        {
            top.Node.Active = true;
            top.PlayOpenAnimation();
            backBlockingList.Peek().Node.Active = true;
            backBlockingList.Peek().OpenBackBlock();
        }

        top.OnPopupShow();
    }

    /// <summary>Closes the top popup as a click on its block asks, unless a popup was closed so within the pause.</summary>
    public void CloseByBackBlock(float pauseSeconds = 0f)
    {
        if (Clock.UnscaledTime - lastClosedByBackBlock < pauseSeconds)
            return;

        if (GetCurrentPopup() is { useBackBlockClose: true } top)
        {
            lastClosedByBackBlock = Clock.UnscaledTime;
            top.OnPopupClose();
        }
    }

    /// <summary>Removes every popup without sound, animation or close action.</summary>
    public void DeleteAllPopup()
    {
        while (openedPopupList.TryPop(out var popup))
        {
            Log.Guard(popup.OnPopupRemoved);
            Pool.UnActiveObject(popup.Node);
        }

        while (backBlockingList.TryPop(out var backBlock))
            Pool.UnActiveObject(backBlock.Node);
    }

    public Popup? GetCurrentPopup() => openedPopupList.TryPeek(out var top) ? top : null;

    public E_Popup GetCurrentPopupType() => GetCurrentPopup()?.type ?? E_Popup.Null;

    internal bool IsOpen(Popup popup) => openedPopupList.Contains(popup);

    internal void CloseRequested()
    {
        if (GetCurrentPopup() is not { IsCloseRequested: true } top)
            return;
        top.IsCloseRequested = false;
        top.OnPopupClose();
    }

    private static bool Hides(Popup cover, Popup below) => !cover.canOverlapPopup && !below.staysInSightWhenCovered;

    private void CoverTop(Popup cover)
    {
        if (!openedPopupList.TryPeek(out var top))
            return;

        top.TakesInput = false;
        Input.Focus = null;
        if (!Hides(cover, top))
            return;
        top.PlayCloseAnimation(isRemove: false);
        backBlockingList.Peek().CloseBackBlock(isRemove: false);
    }

    private static class IdOf<T>
        where T : Popup
    {
        public static readonly E_Popup Value = Enum.TryParse<E_Popup>(typeof(T).Name, out var id)
            ? id
            : throw new KeyNotFoundException($"There is no popup id named {typeof(T).Name}.");
    }
}
