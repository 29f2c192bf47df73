namespace Vantolo.Game;

/// <summary>What comes before a match: the opponent's side, the choice of an item, and the wait for the match.</summary>
public abstract partial class PopupPrepare : Popup
{
    private protected Button buttonPlay = null!;
    private protected CharacterPlace opponentCharacter = null!;
    private protected RankPanel opponentRankPanel = null!;
    private protected Label opponentNick = null!;

    private Button buttonCancel = null!;
    private Node buttonClose = null!;
    private Node panelItems = null!;
    private Node panelMatching = null!;
    private LocalizedText textMatching = null!;
    private LocalizedText textMatchingHint = null!;

    /// <summary>Starts matching, unless the chosen item has run out: then it offers more.</summary>
    public void OnClickPlay()
    {
        if (!UserDataManager.IsLastSelectItemExist())
        {
            PopupManager.Instance.Open<PopupBuyBattleItem>()
                .InitPopup(LocalUserDataManager.LastSelectedItem);
            return;
        }

        SetUI(isMatching: true);
        OnMatchStart();
    }

    public void MatchingCancel()
    {
        if (!PVPGameManager.IsMatching)
            return;
        PVPGameManager.StopMatching();
        SetUI(isMatching: false);
    }

    public void SetUI(bool isMatching)
    {
        buttonPlay.Node.Active = buttonClose.Active = panelItems.Active = !isMatching;
        buttonCancel.Node.Active = panelMatching.Active = isMatching;
        buttonCancel.Interactable = true;
        textMatching.Term = MatchingTerm;
        textMatchingHint.Term = MatchingHintTerm;
        textMatchingHint.Node.Active = MatchingHintTerm is not null;
    }

    public override void OnPopupOpen() => SetUI(isMatching: false);

    public override void OnPopupClose()
    {
        if (!PVPGameManager.IsMatching)
            base.OnPopupClose();
    }

    /// <summary>What the matching panel says while it waits.</summary>
    protected abstract string MatchingTerm { get; }

    /// <summary>Explains a wait that may be long.</summary>
    protected virtual string? MatchingHintTerm => null;

    protected abstract void OnMatchStart();

    /// <summary>The socket is closed already; the player is told, and may try again.</summary>
    protected virtual void OnMatchFail()
    {
        SetUI(isMatching: false);
        PopupNotice.Show("Popup_Notice_Desc_MatchFail");
    }

    /// <summary>The game scene follows in a second.</summary>
    protected virtual void OnMatchSuccess()
    {
        buttonCancel.Interactable = false;
        textMatching.Term = "Prepare_Matched";
        textMatchingHint.Node.Active = false;
    }

    protected void StartMatching(PVPGameMode mode) =>
        PVPGameManager.StartMatching(mode, MapGrade.Hard, onMatchingComplete: OnMatchSuccess, onMatchFail: OnMatchFail);

    protected override void OnStarted()
    {
        buttonPlay.Clicked += OnClickPlay;
        buttonCancel.Clicked += MatchingCancel;
    }
}
