namespace Vantolo.Game;

/// <summary>
/// The base of the one component that runs each scene: it is told of scene changes, handles the Back key and is asked
/// before the window closes.
/// </summary>
public class SceneClass : Component, ICloseGuard
{
    private int inputLockCount;
    private Raycaster[] raycasterArray = [];

    /// <summary>A change away from this scene has begun.</summary>
    public virtual void OnSceneHide() { }

    /// <summary>The transition has uncovered this scene.</summary>
    public virtual void OnSceneLoadComplete() { }

    public virtual void SetUILayer() { }

    /// <summary>The Back key was pressed with no popup open.</summary>
    public virtual void OnPressEscapeButton() { }

    public virtual void OnSceneShow() => SetUILayer();

    /// <summary>Most scenes hold nothing that closing would lose: the server keeps it.</summary>
    public virtual bool MayClose() => true;

    public virtual void LockInput()
    {
        inputLockCount++;
        SetRaycasters(false);
    }

    public virtual void UnlockInput()
    {
        if (--inputLockCount <= 0)
            SetRaycasters(true);
    }

    protected override void OnCreated()
    {
        SceneControlManager.Instance.currentScene = this;
        raycasterArray = [.. Node.GetAllInChildren<Raycaster>()];
    }

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape) || Loading.Instance.IsLoading())
            return;

        var top = PopupManager.Instance.GetCurrentPopup();
        if (top is null)
            OnPressEscapeButton();
        else if (top.canBackButtonClose)
            top.OnPopupClose();
    }

    private void SetRaycasters(bool enabled)
    {
        foreach (var raycaster in raycasterArray)
            raycaster.Enabled = enabled;
    }
}
