namespace Vantolo.Game;

// The turn loop: sending a move, and starting the turn that follows one.
public sealed partial class KivoManager_PVP
{
    private const int Nobody = -99;
    private const int FirstHalfBpm = 58;
    private const int SecondHalfBpm = 144;
    private const float SecondHalfIntroSeconds = 1.1f;

    /// <summary>This side has sent the current turn's move, and waits for it to come back.</summary>
    private bool isMoveSent;

    /// <summary>Whose turn it is. Unlike the board's turn owner, this stays until the move has come back.</summary>
    private int moverUid = Nobody;

    /// <summary>
    /// When the current turn begins for the server: its delay after this game heard of it, which it never does before the
    /// server sent it. The board opens once the turn's events have been shown, which can be sooner.
    /// </summary>
    private DateTime turnBegins;

    /// <summary>The move that was made before its turn had begun, which the server would drop: it is sent then.</summary>
    private Action? heldMove;

    private ITimer? heldMoveTimer;

    private bool IsSecondHalf => PVPGameManager.matchOptions.IsSecondHalf(match.ShareLeft);

    public static int DrawShuffleSeed() => PVPGameManager.matchOptions.DrawSeed(Rng.Range);

    /// <summary>Ends after that much frame time, or at once while the game is in the background.</summary>
    public Wait WaitTime(float delay) => Wait.Until(() => isAppHided, delay);

    /// <summary>Sends the pair that the mover found, with the item and the reshuffle that go with it.</summary>
    public void BlockClearSuccess(List<GamePos> path, Block block, float gameProcess, bool needShuffle)
    {
        var uid = pvpBoard.currentTurnUID;
        if (uid != LocalUid && uid != ComputerUid)
            return;

        var options = PVPGameManager.matchOptions;
        List<SocketPacket_Event> events = [];
        AddItemUse(GameItem.ActiveType.Immediate);
        events.Add(new SocketPacket_Event
        {
            eventType = GameEventType.Block_Clear,
            delay = (float)options.ClearDelay(path.Count),
            extra = new SocketPacket_Event_BlockClear { uid = uid, team = PVPGameManager.GetTeam(uid), gPos = path },
        });
        AddItemUse(GameItem.ActiveType.BlockMatch);
        if (needShuffle && registeredItemType != GameItemType.Shuffle)
        {
            events.Add(new SocketPacket_Event
            {
                eventType = GameEventType.Shuffle,
                delay = (float)options.ShuffleDelay,
                extra = new SocketPacket_Event_Shuffle { seed = DrawShuffleSeed() },
            });
        }

        isMoveSent = true;
        if (!SendWhenTurnBegins(() => NetRequest_EndTurn.Request(uid, gameProcess, events)))
            pvpBoard.ShowWaiting(path[0], path[^1]);

        void AddItemUse(GameItem.ActiveType when)
        {
            if (GameItemFactory.GetItem(registeredItemType)?.activeType == when && GetUseItemEvent(registeredItemType) is { } use)
                events.Add(use);
        }
    }

    /// <summary>Gives a player the turn. A negative <paramref name="spendTime"/> is time until its clock starts.</summary>
    /// <param name="begins">When the server takes the turn's move, on the wall clock; a move made sooner waits for it.</param>
    public void StartTurn(int uid, string team, float turnTime, float spendTime, DateTime begins)
    {
        var isMine = team == LeftTeam;
        var isFirst = match.Phase == MatchPhase.Versus;
        if (isFirst)
        {
            SoundLightOn(FirstHalfBpm);
            SoundManager.Instance.PlayBGM(E_BGM.bgm_ingame);
            AppEventManager.SendAppEventGameStart();
        }

        match.Begin();
        UnRegisterItem();
        if (IsSecondHalf)
            SetCharacterAnimation();
        moverUid = uid;
        turnBegins = begins;
        ShowMover(uid);
        pvpBoard.matchResource = isMine ? defaultMatchResource_left : defaultMatchResource_right;
        pvpBoard.SetCurrentTurn(uid);
        PlanComputerMove(uid, turnTime);
        StartTimer(uid, team, turnTime, spendTime);

        if (isFirst)
        {
            isFirstTurn = team == LocalTeam;
            Announce(isMine ? "Ingame_Banner_MineFirst" : "Ingame_Banner_OtherFirst", SideTone(isMine));
        }

        if (!isHighLight && IsSecondHalf)
            Run(BeginSecondHalf);
    }

    private void OnBlockTouch(SocketResPacket_BlockTouch res)
    {
        if (!isAppHided && match.Phase < MatchPhase.Ending)
            pvpBoard.OnBlockTouch(res);
    }

    private async Task OnNextTurn(SocketResPacket_EndTurn res)
    {
        if (match.Phase >= MatchPhase.Ending)
            return;

        CloseTurn();
        var begins = messages.Arrival.AddSeconds(res.delay);
        if (res.isTimeOver == 1)
        {
            SoundManager.Instance.PlaySFX(E_SFX.ingame_timeover);
            Announce("Ingame_Banner_TimeOver", Tone.Dusk);
        }

        var eventDelay = 0f;
        foreach (var turnEvent in res.eventList ?? [])
        {
            eventDelay += turnEvent.delay;
            var applied = ActiveEvent(turnEvent);
            await WaitTime(turnEvent.delay);

            // The delay is only the mover's estimate: what follows needs the board as this event leaves it.
            await applied;
        }

        // The server ends the match on the same rule, and sends the result after this turn.
        if (match.IsPlayedOut)
            match.Finish();
        else
            StartTurn(res.player, res.team, res.turnTime, eventDelay - res.delay + messages.Lag, begins);
    }

    /// <summary>From here until the next turn starts, nobody can move.</summary>
    private void CloseTurn()
    {
        isMoveSent = false;
        DropHeldMove();
        canAiAct = false;
        turnTimeSlider.Stop();
        pvpBoard.SetCurrentTurn(GameBoard_PVP.NoTapper);
        SetBoardFocus(false);
        moverUid = Nobody;
        ShowMover(Nobody);
    }

    /// <summary>
    /// Sends a move at once if its turn has begun, or else when it does. The wait runs on the wall clock and goes on while
    /// the game is in the background, as the turn does on the server.
    /// </summary>
    /// <returns>Whether it was sent at once.</returns>
    private bool SendWhenTurnBegins(Action send)
    {
        DropHeldMove();
        var wait = turnBegins - Clock.UtcNow;
        if (wait <= TimeSpan.Zero)
        {
            send();
            return true;
        }

        var app = App.Current;
        heldMove = send;
        heldMoveTimer = app.Platform.Time.CreateTimer(
            _ => app.Scheduler.Post(() => SendHeld(send)), null, wait, Timeout.InfiniteTimeSpan);
        return false;
    }

    // A timer that was replaced may already have posted its call.
    private void SendHeld(Action send)
    {
        if (heldMove != send)
            return;

        DropHeldMove();
        send();
    }

    private void DropHeldMove()
    {
        heldMove = null;
        heldMoveTimer?.Dispose();
        heldMoveTimer = null;
    }

    private void StartTimer(int uid, string team, float turnTime, float spendTime) =>
        turnTimeSlider.StartTurn(PVPGameManager.GetNickName(uid), turnTime, TeamIndex(team), spendTime);

    private async Task BeginSecondHalf()
    {
        isHighLight = true;
        SoundManager.Instance.RemoveBGM();
        SoundLightOff();
        if (!isAppHided)
        {
            SoundManager.Instance.PlaySFX(E_SFX.ingame_highlight_intro);
            PlayEffect(moreFasterEffect);
        }

        await WaitTime(SecondHalfIntroSeconds);
        if (match.Phase >= MatchPhase.Ending)
            return;

        SoundLightOn(SecondHalfBpm);
        SoundManager.Instance.PlayBGM(E_BGM.bgm_ingame_highlight);
    }
}
