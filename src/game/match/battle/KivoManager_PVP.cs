namespace Vantolo.Game;

/// <summary>
/// Runs a battle. The mover never changes the board directly: the move goes to the server as a list of events, and both
/// players apply the list that comes back. The first player's team is always the local side, shown on the left.
/// </summary>
public sealed partial class KivoManager_PVP : KivoManager
{
    /// <summary>The milliseconds after "ready" within which the first turn must come.</summary>
    public const int WaitPlayerTime = 5000;

    /// <summary>A wait for the opponent that is shorter than this is not worth a message.</summary>
    private const float UnnoticedWait = 0.5f;

    private const float StageSpacing = 100f;

    private readonly Dictionary<int, IngameCharacterUI> characters = [];
    private readonly TurnQueue messages;
    private readonly FirstClear firstClear = new();
    private bool isFirstTurn;
    private bool isHighLight;

    /// <summary>The match as the server's turns leave it; the board shows it.</summary>
    private MatchState match = new(new BoardState());

    public KivoManager_PVP()
    {
        messages = new TurnQueue(this);
        messages.Overflowed += OnConnectionLost;
    }

    public GameBoard_PVP pvpBoard => (GameBoard_PVP)gameBoard;

    /// <summary>A turn has been played here: the match has begun.</summary>
    public bool HasBegun => match.Phase != MatchPhase.Versus;

    /// <summary>The server has announced a turn that takes a pair off the board, the boss's included.</summary>
    public bool HasPlay => firstClear.HasPlay;

    /// <summary>
    /// Leaving now is a loss: from the first clear on, or from the first turn on a server that counts a match from then.
    /// Before that the server calls the match off, however it ends.
    /// </summary>
    public bool Counts => PVPGameManager.countsFromFirstClear ? HasPlay : HasBegun;

    private static int LocalUid => UserDataManager.userInfo.uid;

    /// <summary>Empty for someone who only watches.</summary>
    private static string LocalTeam => PVPGameManager.GetTeam(LocalUid);

    private static string LeftTeam => PVPGameManager.players[0].team;

    private static string RightTeam => PVPGameManager.players[^1].team;

    public override void InitGame(
        GameJsonData gameJsonData, BlockResourceData blockResource, SlotResourceData slotResource,
        MatchResourceData matchResource, int seed)
    {
        base.InitGame(gameJsonData, blockResource, slotResource, matchResource, seed);
        pvpBoard.onBlockClearSuccess = BlockClearSuccess;

        // Over the board's own blocks, which its views keep up as they clear and reshuffle them.
        pvpBoard.Match = match = new MatchState(pvpBoard.State);
    }

    protected override void OnStarted()
    {
        if (PVPGameManager.gameMapSpec is not { } map || PVPGameManager.players.Length == 0)
        {
            Abandon("Popup_Notice_Desc_BattleBroken");
            return;
        }

        textNick_first.Text = JoinNames(isLeft: true);
        textNick_second.Text = JoinNames(isLeft: false);
        RegisterPacket();
        SetAreaTemplates();
        CreateCharacters();
        CreateItemButtons();
        try
        {
            var seed = PVPGameManager.gameMapSeed;
            InitGame(map.GetGameMapData(), defaultBlockResource, defaultSlotResource, defaultMatchResource_left, seed);
        }
        catch (LayoutException error)
        {
            Log.Warning($"Map {map.id} cannot be played: {error.Message}");
            Abandon("Popup_Notice_Desc_BattleBroken");
            return;
        }

        GameStart();
    }

    protected override void OnUpdate()
    {
        WatchConnection();
        MoveComputerWhenDue();
        FollowGiveUpQuestion();
    }

    protected override void OnDestroyed() => DropHeldMove();

    private static string JoinNames(bool isLeft) => string.Join(
        ",", PVPGameManager.players.Where(player => player.team == LeftTeam == isLeft).Select(player => player.GetNickName()));

    private static int TeamIndex(string team) => PVPGameManager.GetTeams().ToList().IndexOf(team);

    // Taps and picks queue up with the turns, since each speaks of the board as the turns before it leave it.
    private void RegisterPacket()
    {
        SocketIOClient.RemoveAllRegister(Server);
        NetResponse_BlockTouch.RegisterEvent(res =>
        {
            // Taps that nobody will see must not fill the queue of a game that is paused in the middle of a turn.
            if (!isAppHided)
                messages.Add(() => OnBlockTouch(res));
        });
        NetResponse_NextTurn.RegisterEvent(res =>
        {
            // As the server counts it: from the turn that clears, not from when this game has shown that turn.
            firstClear.Note((res.eventList ?? []).Select(turnEvent => turnEvent.eventType));
            messages.Add(() => OnNextTurn(res));
        });
        NetResponse_PickItem.RegisterEvent(res => messages.Add(() => OnPickItem(res)));
        NetResponse_BattleResult.RegisterEvent(OnBattleComplete);
        NetResponse_BattleExit.RegisterEvent(OnBattleExit);
    }

    private void SetAreaTemplates()
    {
        foreach (var (index, team) in PVPGameManager.GetTeams().Index())
        {
            if (defaultAreaResource.GetAreaPrefab(index) is { } template)
                pvpBoard.SetAreaTemplate(team, template);
        }
    }

    private void CreateCharacters()
    {
        foreach (var (index, player) in PVPGameManager.players.Index())
        {
            var isLeft = player.team == LeftTeam;
            var stage = ObjectGenerator.Instance.GenerateObject(CharacterPlace.Template, characterPlaceParent);
            stage.InitCharacterPlace(isLeft, player.character, isBot: player.uid < 0);
            stage.Node.LocalPosition = new Vector3(StageSpacing * index, 0f, 0f);

            var badge = ObjectGenerator.Instance.GenerateObject(IngameCharacterUI.Template, characterUIParent);
            badge.InitCharacterUI(stage, player, isLeft);
            characters[player.uid] = badge;
        }
    }

    // The close action goes on directly, so that "ready" is sent even when it is a pause that closes the popup.
    private void GameStart()
    {
        var versus = PopupManager.Instance.Open<PopupMatchingUser>(() => Run(WaitForFirstTurn));
        versus.InitUserInfo(textNick_first.Text, textNick_second.Text);
        versus.ShowMascots(StageOf(PVPGameManager.players[0].uid), StageOf(PVPGameManager.players[^1].uid));
    }

    private async Task WaitForFirstTurn()
    {
        NetRequest_BattleReady.Request();
        if (await Wait.Until(IsUnderWay, UnnoticedWait))
            return;

        textWaiting.Active = true;
        await Wait.Until(IsUnderWay, WaitPlayerTime / 1000f - UnnoticedWait);
        textWaiting.Active = false;
        if (!IsUnderWay())
            Abandon("Popup_Notice_Desc_OpponentNotReady");

        bool IsUnderWay() => HasBegun || messages.IsBusy || isSettled;
    }

    private CharacterPlace? StageOf(int uid) => characters.GetValueOrDefault(uid)?.targetCharacterPlace;
}
