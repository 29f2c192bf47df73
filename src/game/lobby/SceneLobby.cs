namespace Vantolo.Game;

/// <summary>The scene between matches: it greets the player, shows what the last match earned and holds the pages.</summary>
public sealed partial class SceneLobby : SceneClass
{
    private CoinPanel coinPanel = null!;

    public override void OnSceneShow()
    {
        base.OnSceneShow();
        SoundManager.Instance.PlayBGM(E_BGM.bgm_lobby);
        ListenForInvitations();
    }

    public override void OnSceneHide() => StopListeningForInvitations();

    public override void OnPressEscapeButton() =>
        PopupAsk.Open().SetAskSetting("Popup_Ask_Application_Quit", yesAction: App.Quit);

    public void PlayCoinAnimation()
    {
        if (registeredEarndCoin <= 0)
            return;
        coinPanel.ShowCoinEffect(registeredEarndCoin);
        registeredEarndCoin = 0;
    }

    protected override void OnStarted() => StartSceneFlow();

    private void StartSceneFlow()
    {
        if (!UserDataManager.IsStale)
        {
            Welcome();
            return;
        }

        // Nothing is offered before the server has said what it recorded while this game was not listening. Should it not
        // answer, the account stays marked, and the next lobby asks again.
        var welcome = SceneBound.Wrap(Welcome);
        Loading.Instance.ShowLoading();
        UserDataManager.RefreshAccount(() =>
        {
            Loading.Instance.HideLoading();
            welcome();
        });
    }

    private void Welcome()
    {
        Greet();
        PlayCoinAnimation();
        UserDataManager.GainBossReward();
    }
}
