/*
 * Connects each card to the popup that prepares its match, and puts the next boss level into the
 * term parameters once, when the component starts.
 */
namespace Vantolo.Game;

/// <summary>The home page's two ways into a match.</summary>
public sealed partial class GameStartPanel : Component
{
    private Button buttonPlay_Multi = null!;
    private Button buttonPlay_Bot = null!;
    private TermParameters parameters = null!;

    protected override void OnStarted()
    {
        parameters.Set("Level", PopupPrepareBot.NextLevel.Grouped());
        buttonPlay_Multi.Clicked += () => PopupManager.Instance.Open(E_Popup.PopupPrepareMulti);
        // The popup is opened by the callback handed to the refresh, not by the click itself.
        buttonPlay_Bot.Clicked += () =>
            UserDataManager.RefreshBossReward(isForce: false, () => PopupManager.Instance.Open(E_Popup.PopupPrepareBot));
    }
}
