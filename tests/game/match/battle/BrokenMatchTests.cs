/*
 * Breaks matches on a real test server by giving up, dropping out, stalling, stopping the server
 * or spoiling the map, and checks that players get the right notice and reach the lobby. Players
 * come from Player or Match, and BattleDriver steers them once a battle is entered. Account data
 * and matching are static, so a game has to be made current with Use before they are touched.
 * Dismiss handles the notices, while Standing and Stored compare accounts before and after to show
 * that a called-off match changes nothing.
 */
using Vantolo.Server;

namespace Vantolo.Game.Tests;

public sealed class BrokenMatchTests : BattleTest
{
    [Fact]
    public void Giving_up_asks_first_and_then_ends_the_match_on_both_sides()
    {
        var (stayer, quitter) = Duel(TightMap);
        quitter.Game.Tap("ui/pause");
        quitter.Game.Tap("Popup_Pause_GiveUp");

        // Until a pair has gone, leaving would count for nobody.
        quitter.Game.UntilShows("Popup_Ask_Desc_CallOff");
        quitter.Game.Tap("No");
        // The count is taken before the move, so the wait below ends when the clear has reached
        // the quitter's own board. From then on the question names a loss instead of a call-off.
        var blocks = quitter.Board.selectableBlockCount;
        stayer.Move();
        quitter.Game.Until(() => quitter.Board.selectableBlockCount < blocks);
        quitter.Game.Tap("Popup_Pause_GiveUp");

        // The exit comes while this move's reshuffle is being shown: no turn may follow it.
        quitter.Game.UntilShows("Popup_Ask_Desc_GiveUp");
        quitter.Game.Tap("Yes");
        stayer.Game.Run(3f);

        foreach (var (player, notice, status) in new[]
        {
            (quitter, "Popup_Notice_Desc_GiveUp", GameStatus.Lose),
            (stayer, "Popup_Notice_Desc_EnemyGiveUp", GameStatus.Win),
        })
        {
            // A null side means that no turn was announced after the exit, though the stayer had
            // three more seconds to show one.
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
        _ = new BattleDriver(mina);
        juno.Dispose();
        // Ten seconds give any second notice or result popup time to appear before the checks.
        mina.Run(10f);

        Dismiss(mina, "Popup_Notice_Desc_MatchCalledOff");
        mina.UntilScene(E_SCENE.Lobby);
        Assert.Empty(mina.FindAll<PopupIngameResult>());
    }

    /// <summary>Two profiles of one player end their match at the first turn, before anybody has cleared a pair.</summary>
    [Theory]
    [InlineData("gives up")]
    [InlineData("drops out")]
    public void A_match_in_which_no_pair_is_cleared_is_called_off_and_pays_nobody(string ending)
    {
        var (mina, juno) = (Player("Mina"), Player("Juno", characterId: 2, Language.Korean));
        TestGame[] both = [mina, juno];
        // userInfo belongs to the game in use, so the ids are read through Use and kept; Stored
        // can then look up an account even after its game is disposed.
        var uids = Array.ConvertAll(both, game => game.Use(() => UserDataManager.userInfo.uid));
        var before = Array.ConvertAll(uids, Stored);
        var (first, second) = Duel(mina, juno);
        // A game that dropped out is disposed and can show no notice, so only the remaining one is
        // checked.
        TestGame[] told = ending == "drops out" ? [first.Game] : both;
        if (ending == "gives up")
        {
            second.Game.Tap("ui/pause");
            second.Game.Tap("Popup_Pause_GiveUp");
            second.Game.UntilShows("Popup_Ask_Desc_CallOff");
            second.Game.Tap("Yes");
        }
        else
        {
            second.Game.Dispose();
        }

        foreach (var game in told)
        {
            Dismiss(game, "Popup_Notice_Desc_MatchCalledOff");
            game.UntilScene(E_SCENE.Lobby);
            Assert.Empty(game.FindAll<PopupIngameResult>());
            Assert.Equal(0, game.Use(() => SceneLobby.registeredEarndCoin));
            // The returned value is not needed here: the call itself asserts that the game and the
            // server agree.
            Standing(game);
        }

        // Stored includes draws and items, so a call-off may neither count as a draw nor use up
        // the shuffle item.
        Assert.Equal(before, Array.ConvertAll(uids, Stored));
    }

    /// <summary>
    /// Three rounds in the same two games show that nothing is left over from one call-off to the
    /// next. The quitter alternates: Mina, Juno, Mina.
    /// </summary>
    [Fact]
    public void A_match_given_up_before_both_are_ready_is_called_off_on_both_sides_and_pays_nobody_however_often()
    {
        var (mina, juno) = (Player("Mina"), Player("Juno", characterId: 2, Language.Korean));
        TestGame[] both = [mina, juno];
        var before = Array.ConvertAll(both, Standing);
        for (int round = 0; round < 3; round++)
        {
            foreach (var game in both)
            {
                game.Use();
                PVPGameManager.StartMatching(PVPGameMode.VS_Single, MapGrade.Hard);
            }

            // One side is still at the versus popup, and so not ready, when the other gives up.
            var (quitter, stayer) = round % 2 == 0 ? (mina, juno) : (juno, mina);
            stayer.UntilScene(E_SCENE.Game);
            // Stalling keeps this side from getting ready. It is released after the quitter has
            // been told, and must then still learn of the call-off.
            stayer.IsStalled = true;
            var driver = new BattleDriver(quitter);
            quitter.Until(() => driver.IsUncovered);
            quitter.Tap("ui/pause");
            quitter.Tap("Popup_Pause_GiveUp");
            quitter.UntilShows("Popup_Ask_Desc_CallOff");
            quitter.Tap("Yes");
            Dismiss(quitter, "Popup_Notice_Desc_MatchCalledOff");
            stayer.IsStalled = false;
            Dismiss(stayer, "Popup_Notice_Desc_MatchCalledOff");

            foreach (var game in both)
            {
                // Both have to be back in the lobby before the next round starts matching again.
                game.UntilScene(E_SCENE.Lobby);
                Assert.Empty(game.FindAll<PopupIngameResult>());
            }
        }

        Assert.Equal(before, Array.ConvertAll(both, Standing));
        Assert.All(both, game => Assert.Equal(0, game.Use(() => SceneLobby.registeredEarndCoin)));
    }

    [Fact]
    public void An_opponent_who_is_never_ready_is_given_up_on()
    {
        var (mina, juno) = Match(TightMap);
        juno.UntilScene(E_SCENE.Game);
        // Juno is stalled on reaching the game scene, so she stays connected but never reports
        // ready. Mina first sees the waiting text and then the notice.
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
        // Juno must be given a turn while Mina's app is still paused. Playing to the end
        // afterwards shows that Mina caught up.
        juno.Until(() => juno.Find<TurnIndicator>().Side is not null);

        mina.App.SetPaused(false);
        BattleDriver.PlayToEnd([away, waiting]);
    }

    /// <summary>
    /// The moments differ in what is open when the server stops: no battle scene yet, the intro, a
    /// move under way, the give-up question over the pause popup, or a paused app.
    /// </summary>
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
        // The server may stop only after matching is complete; otherwise there would be no battle
        // to lose.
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
        // For "pause" this half second passes while the app is paused, so the loss has to be
        // noticed by the time it resumes.
        game.Run(0.5f);
        game.App.SetPaused(false);

        Dismiss(game, "Popup_Notice_Desc_BattleDisconnected");
        // No popup may be left under the notice, which matters for "question", where two were
        // open.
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
        // The map is replaced in the completion callback, after matching has finished and before
        // the battle is played on it.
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

    /// <summary>A player's standing as the game has it and as the server has stored it.</summary>
    private (int, int, int, int, int, int) Standing(TestGame game) => game.Use(() =>
    {
        var info = UserDataManager.userInfo;
        var stored = Stored(info.uid);
        var game = (info.star, info.coin, info.playLog.win, info.playLog.lose);
        Assert.Equal(game, (stored.Star, stored.Coin, stored.Win, stored.Lose));
        return (info.star, info.coin, info.playLog.win, info.playLog.lose, stored.Win + stored.Lose,
            UserDataManager.GetGameItemCount(GameItemType.Shuffle));
    });

    /// <summary>
    /// Reads the account and its items in one transaction. Items are summed over their types, and
    /// the account must exist.
    /// </summary>
    private (int Star, int Coin, int Win, int Lose, int Draw, int Items) Stored(int uid) =>
        StandIn.Server.Context.Database.Transact(tx =>
        {
            var account = tx.FindAccount(uid)!;
            var log = account.PlayLog;
            return (account.Star, account.Coin, log.win, log.lose, log.draw, tx.GetItems(uid).Sum(item => item.itemCount));
        });
}
