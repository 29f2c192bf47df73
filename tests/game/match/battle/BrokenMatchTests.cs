namespace Vantolo.Game.Tests;

public sealed class BrokenMatchTests : BattleTest
{
    [Fact]
    public void Giving_up_asks_first_and_then_ends_the_match_on_both_sides()
    {
        var (stayer, quitter) = Duel(TightMap);
        quitter.Game.Tap("ui/pause");
        quitter.Game.Tap("Popup_Pause_GiveUp");
        quitter.Game.Tap("No");
        quitter.Game.Tap("Popup_Pause_GiveUp");

        // The exit comes while this move's reshuffle is being shown: no turn may follow it.
        stayer.Move();
        quitter.Game.Tap("Yes");
        stayer.Game.Run(3f);

        foreach (var (player, notice, status) in new[]
        {
            (quitter, "Popup_Notice_Desc_GiveUp", GameStatus.Lose),
            (stayer, "Popup_Notice_Desc_EnemyGiveUp", GameStatus.Win),
        })
        {
            Assert.Null(player.Game.Find<TurnIndicator>().Side);
            Dismiss(player.Game, notice);
            Assert.Equal(status, player.Game.UntilPopup<PopupIngameResult>().status);
            player.LeaveResult();
        }
    }

    [Fact]
    public void An_opponent_who_quits_during_the_intro_leaves_one_notice_and_no_more()
    {
        var (mina, juno) = Match(TightMap);
        var player = new BattleDriver(mina);
        juno.Dispose();
        mina.Run(10f);

        Dismiss(mina, "Popup_Notice_Desc_EnemyGiveUp");
        player.LeaveResult();
    }

    [Fact]
    public void An_opponent_who_is_never_ready_is_given_up_on()
    {
        var (mina, juno) = Match(TightMap);
        juno.UntilScene(E_SCENE.Game);
        juno.IsStalled = true;
        mina.UntilShows("Ingame_Waiting");

        Dismiss(mina, "Popup_Notice_Desc_OpponentNotReady");
        mina.UntilScene(E_SCENE.Lobby);
        Assert.True(SocketIOClient.IsClosed(SocketIOClient.ServerType.Battle));
    }

    [Fact]
    public void A_pause_during_the_intro_does_not_keep_the_opponent_waiting()
    {
        var (mina, juno) = Match(TightMap);
        var (away, waiting) = (new BattleDriver(mina), new BattleDriver(juno));
        mina.App.SetPaused(true);
        juno.Until(() => juno.Find<TurnIndicator>().Side is not null);

        mina.App.SetPaused(false);
        BattleDriver.PlayToEnd([away, waiting]);
    }

    [Theory]
    [InlineData("before the scene")]
    [InlineData("intro")]
    [InlineData("move")]
    [InlineData("question")]
    [InlineData("pause")]
    public void A_server_that_dies_ends_in_a_notice_and_the_lobby(string moment)
    {
        var game = Player("Mina");
        var isMatched = false;
        PVPGameManager.bossLevel = 1;
        PVPGameManager.StartMatching(PVPGameMode.VS_Bot, MapGrade.Hard, onMatchingComplete: () => isMatched = true);
        game.Until(() => isMatched);
        var player = moment == "before the scene" ? null : new BattleDriver(game);
        if (moment is "move" or "question" or "pause")
            player!.Move();
        if (moment == "question")
        {
            game.Tap("ui/pause");
            game.Tap("Popup_Pause_GiveUp");
        }

        game.App.SetPaused(moment == "pause");
        StandIn.Stop();
        game.Run(0.5f);
        game.App.SetPaused(false);

        Dismiss(game, "Popup_Notice_Desc_BattleDisconnected");
        Assert.Equal(E_Popup.Null, game.TopPopup);
        game.UntilScene(E_SCENE.Lobby);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_map_that_is_missing_or_malformed_ends_in_a_notice_and_the_lobby(bool isMissing)
    {
        var game = Player("Mina");
        PVPGameManager.bossLevel = 1;
        PVPGameManager.StartMatching(PVPGameMode.VS_Bot, MapGrade.Hard, onMatchingComplete: () =>
            PVPGameManager.gameMapSpec = isMissing ? null : new SpecMap { width = 2, height = 2, slotData = "N" });

        Dismiss(game, "Popup_Notice_Desc_BattleBroken");
        game.UntilScene(E_SCENE.Lobby);
    }

    private static void Dismiss(TestGame game, string notice)
    {
        game.UntilShows(notice);
        game.Tap("OK");
    }
}
