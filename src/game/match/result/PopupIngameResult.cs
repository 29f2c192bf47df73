namespace Vantolo.Game;

/// <summary>Closes a battle: the outcome and the coins earned, then, after a ranked match, the change in rank points.</summary>
public sealed partial class PopupIngameResult : Popup
{
    /// <summary>The seconds after which it hides everything behind it.</summary>
    public const float CoverTime = 0.25f;

    private const float PageFade = 0.25f;

    private readonly Dictionary_GameStatus_GameResultPanel resultPanels = [];
    private int deltaCoin;
    private int deltaStar;
    private PVPGameMode gameMode;
    private CanvasGroup rankPanel = null!;
    private CanvasGroup resultPanel = null!;
    private Animator animRank = null!;
    private RankPanel rankUI = null!;
    private Label textDeltaStar = null!;
    private Label textEarnedCoin = null!;
    private Node panelCoinResult = null!;
    private Node textUnpaid = null!;

    public GameStatus status { get; private set; }

    /// <summary>
    /// The account already holds the new totals; the two given are those from before the match. An
    /// <paramref name="unpaid"/> match counted, but the server paid and took nothing for it, and the page says why.
    /// </summary>
    public void InitPopup(
        GameStatus status, CharacterPlace? stage, int originRank, int originCoin, PVPGameMode gameMode, bool unpaid)
    {
        this.gameMode = gameMode;
        this.status = status;
        deltaCoin = UserDataManager.userInfo.coin - originCoin;
        deltaStar = UserDataManager.userInfo.star - originRank;
        rankUI.SetText(originRank);
        textDeltaStar.Text = deltaStar > 0 ? "+" + deltaStar.Grouped() : deltaStar.Grouped();
        textDeltaStar.Color = deltaStar > 0 ? Theme.Go : Theme.Other;
        textEarnedCoin.Text = "+" + deltaCoin.Grouped();
        panelCoinResult.Active = deltaCoin > 0;
        textUnpaid.Active = unpaid;

        (rankPanel.Node.Active, rankPanel.Alpha, rankPanel.TakesPointer) = (false, 0f, false);
        (resultPanel.Node.Active, resultPanel.Alpha, resultPanel.TakesPointer) = (true, 1f, true);
        foreach (var (outcome, panel) in resultPanels)
            panel.Node.Active = outcome == status;
        resultPanels[status].InitCharacter(stage);
    }

    public void GoToRankInfoResult()
    {
        switch (gameMode)
        {
            case PVPGameMode.VS_Friend:
                GoToLobby();
                break;
            case PVPGameMode.VS_Bot:
                UserDataManager.RefreshBossReward(isForce: true, GoToLobby);
                break;
            default:
                TurnToRankPage();
                break;
        }
    }

    public void GoToLobby() => SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Lobby, LoadingType.Fade_Default);

    /// <summary>The animation follows the rank points, which need not follow the outcome.</summary>
    public void RankProcess() => animRank.Play(deltaStar > 0 ? "Win" : deltaStar < 0 ? "Lose" : "Draw");

    public void SyncRank() => rankUI.AutoSync();

    private void TurnToRankPage()
    {
        resultPanel.TakesPointer = false;
        resultPanel.TweenAlpha(0f, PageFade).Then(() => resultPanel.Node.Active = false);
        rankPanel.Node.Active = true;
        rankPanel.TweenAlpha(1f, PageFade).After(PageFade).Then(() =>
        {
            rankPanel.TakesPointer = true;
            RankProcess();
        });
    }

    private sealed class Dictionary_GameStatus_GameResultPanel : SerializableDictionary<GameStatus, GameResultPanel>;
}
