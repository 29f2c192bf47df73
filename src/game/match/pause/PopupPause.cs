namespace Vantolo.Game;

/// <summary>The menu of a battle: sound settings and giving up. The match runs on behind it.</summary>
public sealed partial class PopupPause : Popup
{
    private KivoManager_PVP? gameManager;

    public void InitPopup(KivoManager_PVP gameManager) => this.gameManager = gameManager;

    public void GiveUp() => gameManager?.AskToGiveUp(this);

    protected internal override void OnPopupRemoved() => gameManager = null;
}
