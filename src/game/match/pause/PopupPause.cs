namespace Vantolo.Game;

/// <summary>The menu of a battle: sound settings and giving up. The match runs on behind it.</summary>
public sealed partial class PopupPause : Popup
{
    private KivoManager_PVP? gameManager;

    public void InitPopup(KivoManager_PVP gameManager) => this.gameManager = gameManager;

    // Until the match counts the server calls it off instead, and a loss would be the wrong thing to promise.
    public void GiveUp() => PopupAsk.Open().SetAskSetting(
        gameManager?.Counts == false ? "Popup_Ask_Desc_CallOff" : "Popup_Ask_Desc_GiveUp", yesAction: () =>
    {
        // The question still covers this popup while its answer runs.
        CloseWhenOnTop();
        gameManager?.GiveUpGame();
    });

    protected internal override void OnPopupRemoved() => gameManager = null;
}
