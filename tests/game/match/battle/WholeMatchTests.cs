/*
 * Plays whole matches, against a boss or between two clients, on the server that StandIn runs in
 * the same process, and compares what the players see with each other and with the server.
 * BossMatch and Duel start a match, a BattleDriver moves for each player, and PlayToEnd carries it
 * to the result. The client's state, such as UserDataManager, is static and belongs to the game in
 * use, so a player's data is read through Game.Use or right after a call that drives that player's
 * game.
 */
using Vantolo.Rules.Tests;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

public sealed class WholeMatchTests : BattleTest
{
    [Fact]
    public void A_boss_match_runs_to_its_result_and_the_account_keeps_what_it_earned()
    {
        var player = BossMatch(Player("Mina"));
        // The coins are read before the match pays out, as the result popup is checked against the
        // difference.
        var (game, coinsBefore) = (player.Game, UserDataManager.userInfo.coin);
        game.UntilPopup<PopupMatchingUser>();
        // Going back must not get the player out of the match while the opponents are being
        // introduced.
        game.Back();
        Assert.Equal(E_Popup.PopupMatchingUser, game.TopPopup);

        var popup = player.PlayToEnd();
        // Each owned cell counts 1 for the player or -1 against, so the sign alone tells who won
        // and 0 is a draw.
        var lead = player.Board.Areas.Values.Sum(team => team == player.Team ? 1 : -1);
        Assert.Equal(lead > 0 ? GameStatus.Win : lead < 0 ? GameStatus.Lose : GameStatus.Draw, popup.status);
        Assert.Equal(
            ["bgm_ingame", "bgm_ingame_highlight", $"bgm_{popup.status}".ToLowerInvariant()],
            player.Sounds.Where(sound => sound.StartsWith("bgm", StringComparison.Ordinal)));
        Assert.Equal(1f, SoundManager.Instance.AS_SFX.Pitch);

        // Neither going back nor a tap beside the popup may dismiss the result; only LeaveResult
        // does.
        game.Back();
        game.TapAt(new Vector2(-340f, 0f));
        Assert.Equal(E_Popup.PopupIngameResult, game.TopPopup);
        var account = UserDataManager.userInfo;
        Assert.Contains($"+{account.coin - coinsBefore}", game.VisibleTexts());
        Assert.Equal(account.coin - coinsBefore, SceneLobby.registeredEarndCoin);

        player.LeaveResult();
        game.Dispose();
        // A fresh login fetches the account from the server, which shows that the earnings were
        // stored there and not merely displayed.
        StandIn.LogIn("Mina");
        var stored = UserDataManager.userInfo;
        Assert.Equal((account.coin, account.currBossLevel), (stored.coin, stored.currBossLevel));
    }

    [Fact]
    public void A_match_given_up_in_mid_play_leaves_nothing_in_the_pooled_views_of_the_next()
    {
        var game = Player("Mina");
        var first = BossMatch(game);
        first.Move();
        first.UntilTurn();
        first.TapItem();
        game.UntilShows("Ingame_Item_Desc_BlockMatch");
        // Given up while the item is at work: its button, the badge's image and the mascot's pose
        // are all in use at this moment and have to be reset before the next match shows them.
        first.Manager.GiveUpGame();
        game.Tap("OK");
        first.LeaveResult();

        var second = BossMatch(game);
        second.UntilTurn();
        Assert.False(game.Find<GameItemButton>().IsRaised);
        Assert.Empty(game.FindAll<AreaResource>());
        // A slot that kept a height of 0 from the first match would be there but invisible.
        Assert.All(second.Board.slots.Values, slot => Assert.NotEqual(0f, slot.Node.LocalScale.Y));
        Assert.All(game.FindAll<IngameCharacterUI>(), badge =>
        {
            Assert.False(badge.itemImage.Node.Active);
            Assert.False(badge.Mascot!.anim!.GetBool(Pemu.ItemUpParameter));
        });

        var popup = second.PlayToEnd();
        // A panel left over from the first result would show up here as a second one.
        Assert.Single(game.FindAll<GameResultPanel>());
        Assert.True(game.Shows($"Popup_Result_{popup.status}"));
    }

    [Fact]
    public void Two_players_have_the_same_board_after_every_turn_and_their_counts_are_the_servers()
    {
        var (first, second) = Duel();
        BattleDriver[] both = [first, second];
        BattleDriver.PlayToEnd(both, beforeMove: _ => AssertSameBoard(first, second));

        // beforeMove runs ahead of each move, so the board after the last one needs a check of its
        // own.
        AssertSameBoard(first, second);
        var (won, lost) = (first.Board.GetAreaCount(first.Team), first.Board.GetAreaCount(second.Team));
        // Each player reads the score with the own side first, so the same counts appear in
        // opposite order.
        Assert.Contains($"{won} : {lost}", first.ScoreTexts);
        Assert.Contains($"{lost} : {won}", second.ScoreTexts);

        // In a draw both comparisons are false, and nobody may hear the rank-up sound.
        foreach (var (player, hasWon) in both.Zip([won > lost, lost > won]))
        {
            player.Game.Tap("Popup_Result_Continue");
            player.Game.Run(2f);
            Assert.Equal($"{UserDataManager.userInfo.star}", player.Game.Find<RankPanel>().textRank.Text);
            Assert.Equal(hasWon, player.Sounds.Contains("sfx_rank_up"));
            player.Game.Tap("Popup_Result_ToLobby");
            player.Game.UntilScene(E_SCENE.Lobby);
        }
    }

    /// <summary>
    /// Both players tap each pair in the first frame in which their board takes it: in the opening's delay, and in the pause
    /// after each turn's events, before the server takes a move. Every move is played all the same, and no turn runs out.
    /// </summary>
    [Fact]
    public void Pairs_tapped_as_soon_as_the_board_takes_them_are_all_played()
    {
        const int pairs = 8;
        var (first, second) = Duel("AABB CCDD EEFF GGHH");
        BattleDriver[] both = [first, second];
        for (var move = 0; move < pairs; move++)
        {
            // Whoever can tap moves next; the loop does not assume who begins or that turns
            // alternate.
            first.Game.Until(() => both.Any(TakesTaps));
            var mover = Array.Find(both, TakesTaps)!;
            // A route lists every cell on the way, so the pair to tap is its first and its last
            // cell.
            var route = mover.Board.GetAllMatchablePos()[0];
            mover.Tap(route[0], route[^1]);
            // A pair that is taken ends the local turn at once, without waiting for the server, so
            // a turn still open means that the taps were lost.
            Assert.False(mover.Board.IsLocalTurn, $"Move {move + 1}: the pair was not taken.");

            // The first turn begins seconds after the board opens: until then the pair is marked as taken.
            if (move == 0)
                Assert.Equal(2, mover.Board.effectParent.Children.Count(mark => mark.Active));
        }

        foreach (var player in both)
        {
            player.TapToResult();
            // Had the server refused or missed an early move, its turn would have run out and been
            // heard.
            Assert.DoesNotContain("ingame_timeover", player.Sounds);
            Assert.Equal(0, player.Board.selectableBlockCount);
        }

        static bool TakesTaps(BattleDriver player) => player.Board.IsLocalTurn && !player.Board.IsLock();
    }

    [Fact]
    public void Two_players_who_have_had_their_days_paid_matches_with_each_other_are_told_why_the_next_pays_nothing()
    {
        var (first, second) = Duel("AABB CCDD");
        BattleDriver[] both = [first, second];
        // Each account has to be read in its own game; without Use both reads would return the
        // same player's.
        var uids = Array.ConvertAll(both, player => player.Game.Use(() => UserDataManager.userInfo.uid));
        var before = Array.ConvertAll(both, player => player.Game.Use(Wallet));

        // The ten matches that pay in a day between two players, all in the last ten hours.
        StandIn.Server.Context.Database.Transact(tx =>
        {
            // Taken from the server's clock, by which it judges what lies within the day. The
            // records go back 0 to 9 hours, so forgetBefore drops none of them.
            var now = StandIn.Server.Context.Time.GetUtcNow();
            for (int match = 0; match < 10; match++)
                tx.RecordPaidMatch(uids[0], uids[1], now - TimeSpan.FromHours(match), forgetBefore: now - TimeSpan.FromDays(1));
        });

        BattleDriver.PlayToEnd(both);
        foreach (var (player, (coin, star)) in both.Zip(before))
        {
            var game = player.Game;
            game.UntilPopup<PopupIngameResult>();
            Assert.True(game.Shows("Popup_Result_Unpaid"));
            // Rewards are written with a leading plus, so no text may start with one when nothing
            // is paid.
            Assert.DoesNotContain(game.VisibleTexts(), text => text.StartsWith('+'));
            Assert.Equal((coin, star), game.Use(Wallet));
            game.Tap("Popup_Result_Continue");
            game.UntilShows("Popup_Result_Rank_Same");
        }

        static (int Coin, int Star) Wallet() => (UserDataManager.userInfo.coin, UserDataManager.userInfo.star);
    }

    [Fact]
    public void A_map_saved_over_while_both_players_hold_its_grade_is_dealt_as_the_server_deals_it()
    {
        const string edited = "AB..BA CD..DC";
        var (mina, juno) = (Player("Mina"), Player("Juno", characterId: 2, Language.Korean));
        // Both must hold the old map before it is saved over. Downloaded afterwards, it would be
        // the new one anyway and the test would prove nothing.
        foreach (var game in (TestGame[])[mina, juno])
            game.Await((ok, fail) => SpecDataManager.DownloadMapData(MapGrade.Hard, ok, fail));
        SaveOverShippedMaps(mina, edited);

        var (first, second) = Duel(mina, juno);
        Assert.All((BattleDriver[])[first, second], player => Assert.Equal(edited, player.Board.State.Picture()));
        first.Move();
        second.UntilTurn();
        AssertSameBoard(first, second);
        Assert.Equal(DealtOnServer(second), Cells(second.Board));
        // The edited map has 8 blocks, of which the one move took 2.
        Assert.Equal(6, second.Board.selectableBlockCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_misses_an_item_a_time_out_and_a_clear_catches_up(bool isPaused)
    {
        var (absent, present) = Duel(TightMap);
        absent.Move();
        // The first move leaves no pair to join, so the board is reshuffled before anyone is away.
        present.Game.UntilShows("Ingame_Banner_NoMatch");
        present.UntilTurn();
        AssertSameBoard(absent, present);

        SetAway(true);
        present.TapItem();
        present.Game.UntilShows("Ingame_Item_Desc_BlockMatch");
        present.Move();
        // The turn in between belongs to the absent player and has to run out before the other can
        // move again.
        present.Game.UntilShows("Ingame_Banner_TimeOver");
        present.Move();
        // Time for the last move to be played out, so that it too is missed.
        present.Game.Run(3f);
        SetAway(false);

        absent.UntilTurn();
        AssertSameBoard(absent, present);
        // TightMap starts with 16 blocks and three pairs have gone, one before the absence and two
        // during it.
        Assert.Equal(10, absent.Board.selectableBlockCount);
        BattleDriver.PlayToEnd([absent, present], beforeMove: _ => AssertSameBoard(absent, present));
        // The one Shuffle has been spent, and catching up has not given it back.
        Assert.Equal(0, present.Game.Use(() => UserDataManager.GetGameItemCount(GameItemType.Shuffle)));

        // A stalled game runs no frames and is never told so, while a paused one hears of both the
        // pause and its end; each case uses just one of the two.
        void SetAway(bool isAway)
        {
            absent.Game.IsStalled = isAway && !isPaused;
            absent.Game.App.SetPaused(isAway && isPaused);
        }
    }

    [Fact]
    public void An_invitation_during_a_match_is_turned_down_without_a_question()
    {
        var (friend, game) = (StandIn.NewPlayer("Juno"), Player("Mina"));
        StandIn.MakeFriends(friend, game);
        var hashId = game.Use(() => UserDataManager.userInfo.hash_id);
        BossMatch(game).UntilTurn();

        var isRejected = false;
        // Registering and requesting are static calls and act for the game in use, so the friend
        // has to be put in place first.
        friend.Use();
        WebSocketRegister_RejectBattle.Register(_ => isRejected = true);
        WebSocketRequest_InviteBattle.Request(hashId, "room");
        friend.Until(() => isRejected, seconds: 1f);
        Assert.Equal(E_Popup.Null, game.TopPopup);
    }

    [Fact]
    public void A_result_that_comes_during_a_pause_is_shown_afterwards()
    {
        var (first, last) = Duel("AABB");
        first.Move();
        first.Game.Step(3);
        first.Game.App.SetPaused(true);
        last.Move();
        last.TapToResult();

        first.Game.App.SetPaused(false);
        // Each player has cleared one pair of neighbours, which makes it 2 cells to 2.
        Assert.Equal(GameStatus.Draw, first.TapToResult().status);
        AssertSameBoard(first, last);
    }

    [Fact]
    public void A_match_that_nobody_plays_is_called_off_over_the_pause_popup_and_a_full_board()
    {
        var (first, second) = Duel(TightMap);
        first.Game.Tap("ui/pause");
        first.Game.UntilShows("Popup_Notice_Desc_MatchCalledOff", seconds: 180f);

        // The notice replaces the pause popup, which must not be left lying beneath it.
        Assert.Empty(first.Game.FindAll<PopupPause>());
        Assert.Equal(16, first.Board.selectableBlockCount);
        AssertSameBoard(first, second);
        foreach (var game in new[] { first.Game, second.Game })
        {
            game.UntilShows("Popup_Notice_Desc_MatchCalledOff");
            game.Tap("OK");
            game.UntilScene(E_SCENE.Lobby);
        }
    }

    /// <summary>
    /// A cleared cell yields null, and WriteCells puts the cells in the form of the server's joined
    /// boardInfo, so the two strings can be compared directly.
    /// </summary>
    private static string Cells(GameBoard_PVP board) =>
        GameJsonData.WriteCells(board.width, board.height, cell => board.State.Blocks.GetValueOrDefault(cell)?.BlockString);

    /// <summary>The board as the server has it, which it tells a player who asks where the turn stands.</summary>
    private static string DealtOnServer(BattleDriver player)
    {
        string? cells = null;
        player.Game.Use();
        // The handler is in place before the request goes out, and the wait ends only once it has
        // stored a reply.
        NetResponse_Reconnected.RegisterEvent(reply => cells = string.Join(',', reply.boardInfo));
        NetRequest_Reconnect.Request();
        player.Game.Until(() => cells != null);
        return cells!;
    }
}
