namespace Vantolo.Game;

// How a match ends: by a player leaving, or by the server's count.
public sealed partial class KivoManager_PVP
{
    private const float LastTurnGrace = 0.1f;

    private GiveUpQuestion? giveUpQuestion;

    /// <summary>Asks whether to leave, in words that follow the match while the question is open.</summary>
    /// <param name="under">The popup that the question was asked from, which closes with a Yes.</param>
    public void AskToGiveUp(Popup under) => (giveUpQuestion ??= new GiveUpQuestion(this)).Ask(under);

    /// <summary>Tells the server, which answers both players with an exit.</summary>
    /// <param name="onlyIfCalledOff">The player agreed to a match that counts for nobody, and to nothing more.</param>
    public void GiveUpGame(bool onlyIfCalledOff = false)
    {
        if (match.Phase >= MatchPhase.Ending || isSettled)
            return;

        var scoreGap = match.AreaOf(LeftTeam) - match.AreaOf(RightTeam);
        AppEventManager.SendAppEventGameStoped(scoreGap, (float)(1 - match.ShareLeft));
        NetRequest_GiveUp.Request(onlyIfCalledOff);
    }

    private void FollowGiveUpQuestion()
    {
        if (match.Phase < MatchPhase.Ending && !isSettled)
            giveUpQuestion?.Follow();
    }

    private static E_BGM MusicFor(GameStatus status) => status switch
    {
        GameStatus.Win => E_BGM.bgm_win,
        GameStatus.Lose => E_BGM.bgm_lose,
        _ => E_BGM.bgm_draw,
    };

    /// <summary>Gives the account its new totals, and returns those it had.</summary>
    private static Standing ApplyToAccount(SocketResPacket_BattleResult res)
    {
        var before = new Standing(UserDataManager.userInfo.star, UserDataManager.userInfo.coin);
        if (Array.Find(res.playersData, player => player.uid == LocalUid) is { } mine)
        {
            SceneLobby.registeredEarndCoin += mine.coin - before.Coin;
            UserDataManager.ApplyBattleResult(mine);
        }

        return before;
    }

    private void OnBattleExit(SocketResPacket_BattleExit res)
    {
        if (isSettled)
            return;

        var before = ApplyToAccount(res);
        Disconnect();
        messages.Close();
        StopPlay();

        // Ended before anybody cleared a pair: nothing was won or lost, so there is no result to show.
        if (res.calledOff)
        {
            PopupNotice.Show("Popup_Notice_Desc_MatchCalledOff", SceneGame.LeaveToLobby);
            return;
        }

        SoundManager.Instance.PlaySFX(E_SFX.ingame_end);
        PlayMascots(player => player.uid == res.exitUserId, Pemu.AnimName_Lose, Pemu.AnimName_Victory);
        if (LocalTeam.Length == 0)
        {
            PopupNotice.Show("Popup_Notice_Desc_GameEnd", SceneGame.LeaveToLobby);
            return;
        }

        var status = res.exitUserId == LocalUid ? GameStatus.Lose : GameStatus.Win;
        PopupNotice.Show(status == GameStatus.Lose ? "Popup_Notice_Desc_GiveUp" : "Popup_Notice_Desc_EnemyGiveUp", () =>
        {
            SoundManager.Instance.PlayBGM(MusicFor(status));
            OpenResultPopup(status, before, res.unpaid);
        });
    }

    // The account takes the result at once; the screen shows it once the turns before it have been played out.
    private void OnBattleComplete(SocketResPacket_BattleResult res)
    {
        if (isSettled)
            return;

        var before = ApplyToAccount(res);
        isSettled = true;
        Run(async () =>
        {
            // The last turn may be sent together with the result, and come in just behind it.
            await Wait.Seconds(LastTurnGrace);
            Disconnect();
            messages.Add(() => ShowResult(res.GetScore(LeftTeam), res.GetScore(RightTeam), before, res.unpaid));
        });
    }

    private async Task ShowResult(int left, int right, Standing before, bool unpaid)
    {
        StopPlay();
        SoundManager.Instance.PlaySFX(E_SFX.ingame_end);
        banner.Show("Ingame_Banner_Finish", Tone.Gold);
        foreach (var badge in characters.Values)
            badge.Mascot?.ChangeEmotion(Pemu.EmotionType.Idle);

        var status = left > right ? GameStatus.Win : left < right ? GameStatus.Lose : GameStatus.Draw;
        var isPlayer = LocalTeam.Length > 0;
        if (isPlayer)
            AppEventManager.SendAppEventGameEnd(isFirstTurn, left, left - right);

        await Wait.Seconds(1.5f);
        gameAnimator.Play(ResultStartState);
        await gameAnimator.PlayedThrough(ResultLayer);
        await scoreBoard.CountUp(Math.Min(left, right));
        await Wait.Seconds(1f);

        scoreBoard.Reveal(left, right, status, isPlayer);
        Shake();
        SoundManager.Instance.PlayBGM(MusicFor(status));
        var (gaugeGoal, winner) = status switch
        {
            GameStatus.Win => (1.1f, LeftTeam),
            GameStatus.Lose => (-0.1f, RightTeam),
            _ => (0.5f, null),
        };
        areaGuage.SetGoalProgress(gaugeGoal, 0, 0);
        PlayMascots(player => player.team == winner, Pemu.AnimName_Victory, Pemu.AnimName_Lose);

        await Wait.Seconds(1f);
        await scoreBoard.WaitForTap();
        if (isPlayer)
            OpenResultPopup(status, before, unpaid);
        else
            SceneGame.LeaveToLobby();
    }

    /// <summary>Stills the screen. Whatever popup is open belongs to a match that is over, and would cover its end.</summary>
    private void StopPlay()
    {
        match.End();
        CloseTurn();
        pvpBoard.OnGameEnd();
        UnRegisterItem();
        SoundLightOff();
        SoundManager.Instance.RemoveBGM();
        PopupManager.Instance.DeleteAllPopup();
        buttonPause.Active = false;
    }

    private void OpenResultPopup(GameStatus status, Standing before, bool unpaid)
    {
        gameAnimator.Play(CoveredState);
        var popup = PopupManager.Instance.Open<PopupIngameResult>();
        popup.InitPopup(status, StageOf(LocalUid), before.Star, before.Coin, PVPGameManager.gameMode, unpaid);
    }

    private readonly record struct Standing(int Star, int Coin);
}
