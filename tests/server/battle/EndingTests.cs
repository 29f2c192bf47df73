/*
 * Checks how matches end and what each ending costs or pays: played out, stuck, timed out, given
 * up, dropped or stopped with the server. The dividing line is the first cleared pair. Before it,
 * an ending arrives as battle_exit with calledOff and leaves the accounts alone; after it, whoever
 * leaves loses. Most tests start a match on a tiny map, clear a pair or not, end it, and then
 * compare the message with the stored account.
 */
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

public class EndingTests : BattleTest
{
    [Fact]
    public async Task A_route_takes_cells_from_the_opponent_and_the_larger_area_wins()
    {
        // The outer A blocks are shut in until BB is gone, so the first mover can only take the
        // middle two cells. The waiter's route from end to end then covers all four, and the score
        // is 4 to 0.
        var match = await StartAsync("ABBA");
        var (loser, winner) = (match.Mover, match.Waiter);

        var result = await match.PlayOutAsync();

        Totals(result, winner).Has(new { win = 1, lose = 0, star = 20 });
        Totals(result, loser).Has(new { win = 0, lose = 1, star = 0 });
        Assert.True((int)Totals(result, winner)["coin"]! > (int)Totals(result, loser)["coin"]!);

        // Giving up after the result changes nothing: the loser is told that the match is no
        // longer valid, and the winner's connection still answers.
        await loser.ActAsync("battle_give_up");
        (await loser.SyncAsync()).Has(new { isValid = false });
        await winner.SyncAsync();
    }

    [Fact]
    public async Task A_board_that_can_have_no_move_ends_on_the_counts_so_far()
    {
        // Once AA is gone the two B blocks have no free cells between them, and no shuffle can
        // bring them together. The match therefore ends at 2 cells to 0 in the mover's favour.
        var match = await StartAsync("AA#B#B");
        var mover = match.Mover;

        await match.MoveAsync(match.Clear(Route(0, 0, 1, 0)), TestMatch.Shuffle());

        Totals(await match.ExpectAsync("battle_result"), mover).Has(new { win = 1 });
    }

    [Fact]
    public async Task Ten_turns_without_a_move_end_the_match()
    {
        var match = await StartAsync("AA BB CC");
        // The same player lets both turns pass and the other clears both rows, which gives 4 cells
        // to 0. Each clear also breaks the run of time-outs, so the ten that follow are counted
        // from zero. CC stays on the board, so the match cannot end by being played out.
        foreach (int row in new[] { 0, 1 })
        {
            await match.TimeOutAsync();
            await match.MoveAsync(match.Clear(Route(0, row, 1, row)));
        }

        for (int turn = 0; turn < 10; turn++)
            await match.TimeOutAsync();

        // The counts are sorted because the order of the teams in the message does not matter
        // here.
        Assert.Equal([0, 4], (await match.ExpectAsync("battle_result"))["teams"].Ints("tileCount").Order());
    }

    [Fact]
    public async Task Equal_areas_are_a_draw()
    {
        // Neither row blocks the other, so each player clears one and both hold two cells.
        var result = await (await StartAsync("AA BB")).PlayOutAsync();

        Assert.Equal([1, 1], result["playersData"].Ints("draw"));
    }

    [Fact]
    public async Task A_player_who_logs_in_again_leaves_the_match_of_the_older_connection_first()
    {
        var match = await StartAsync("AA BB");
        await match.MoveAsync(match.Clear(Route(0, 0, 1, 0)));
        var (leaver, winner) = (match.Mover, match.Waiter);

        // The device has started again, and its old connection is not yet known to be dead.
        var account = await leaver.Player.LoginAsync();

        // The loss is already in the answer to the new login, so the old match must be settled
        // before the account is read for that answer. If that order were reversed, the player
        // would see a record that is out of date.
        account["playLog"]!.Has(new { lose = 1 });
        (await winner.ExpectAsync("battle_exit")).Has(new { exitUserId = leaver.Uid });
        await leaver.ClosedAsync();
    }

    /// <summary>
    /// Clearing the bottom row first is what makes this a loss; without it the match would be
    /// called off.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Once_a_pair_has_gone_who_gives_up_or_drops_out_loses_and_earns_nothing(bool givesUp)
    {
        var match = await StartAsync("AA BB");
        await match.MoveAsync(match.Clear(Route(0, 0, 1, 0)));
        var (leaver, winner) = (match.Waiter, match.Mover);

        if (givesUp)
            await leaver.ActAsync("battle_give_up");
        else
            leaver.Socket.Abort();

        // Someone who gives up still has a connection and gets the message too, but after an abort
        // only the winner can be read from.
        var exit = await (givesUp ? match.ExpectAsync("battle_exit") : winner.ExpectAsync("battle_exit"));
        exit.Has(new { exitUserId = leaver.Uid });
        Assert.Null(exit["calledOff"]);
        Totals(exit, winner).Has(new { win = 1 });
        Totals(exit, leaver).Has(new { lose = 1, coin = 0 });
        // Five more minutes pass to show that the ended match leaves the winner's connection
        // working.
        Host.Time.Advance(TimeSpan.FromMinutes(5));
        await winner.SyncAsync();
    }

    /// <summary>
    /// A player who agreed only to calling the match off is not held to a loss by a pair that reached the server first: the
    /// match goes on, and leaving it is a loss once they say so without the condition.
    /// </summary>
    [Fact]
    public async Task A_give_up_agreed_to_as_a_call_off_calls_off_or_is_dropped_once_a_pair_has_gone()
    {
        // No pair has gone yet, so the condition is met and the match is called off.
        var before = await StartAsync("AA BB");
        await before.Waiter.ActAsync("battle_give_up", new { onlyIfCalledOff = true });
        (await before.ExpectAsync("battle_exit")).Has(new { exitUserId = before.Waiter.Uid, calledOff = true });

        var match = await StartAsync("AA BB");
        await match.MoveAsync(match.Clear(Route(0, 0, 1, 0)));
        var (leaver, winner) = (match.Waiter, match.Mover);
        // A pair has gone by now, so the conditional request is dropped. Both syncs must still
        // report a valid match, which shows that nobody was made to leave.
        await leaver.ActAsync("battle_give_up", new { onlyIfCalledOff = true });
        (await leaver.SyncAsync()).Has(new { isValid = true });
        (await winner.SyncAsync()).Has(new { isValid = true });

        await leaver.ActAsync("battle_give_up", new { onlyIfCalledOff = false });
        var exit = await match.ExpectAsync("battle_exit");
        exit.Has(new { exitUserId = leaver.Uid });
        Assert.Null(exit["calledOff"]);
        Totals(exit, leaver).Has(new { lose = 1 });
    }

    /// <summary>
    /// Only one player reports ready. If that player leaves, they are the one named in the exit; if
    /// two minutes pass instead, it is the absent one. Neither is given a loss in either case.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_match_that_never_begins_counts_for_nobody(bool readyPlayerLeaves)
    {
        var match = await MatchAsync();
        var (ready, absent) = (match.Clients[0], match.Clients[1]);
        await ready.ActAsync("battle_ready");
        // The sync makes the server take in the ready message before the socket is cut or the
        // clock moves.
        await ready.SyncAsync();

        if (readyPlayerLeaves)
            ready.Socket.Abort();
        else
            Host.Time.Advance(TimeSpan.FromMinutes(2));

        var exit = await absent.ExpectAsync("battle_exit");
        exit.Has(new { exitUserId = (readyPlayerLeaves ? ready : absent).Uid, calledOff = true });
        Assert.All(match.Clients, client => Totals(exit, client).Has(new { win = 0, lose = 0, coin = 0 }));
    }

    [Fact]
    public async Task A_match_given_up_before_both_are_ready_counts_for_nobody_however_often_it_is_done()
    {
        BattleClient[] both = [await ConnectAsync(), await ConnectAsync()];
        // Six rounds cover each combination: the quitter alternates by round % 2, while round % 3
        // picks nobody, the quitter or the stayer to be ready. In round 4, for instance, both[0]
        // is ready and then quits; in round 5, both[0] is ready and both[1] quits.
        for (int round = 0; round < 6; round++)
        {
            foreach (var client in both)
                await client.AskAsync("matching_player");
            var match = await TestMatch.JoinAsync(Host, both);
            var (quitter, stayer) = (both[round % 2], both[1 - (round % 2)]);

            // Either of them may already have said that it is ready, but never both.
            if (round % 3 != 0)
                await (round % 3 == 1 ? quitter : stayer).ActAsync("battle_ready");
            await quitter.ActAsync("battle_give_up");

            var exit = await match.ExpectAsync("battle_exit");
            exit.Has(new { exitUserId = quitter.Uid, calledOff = true });
            Assert.All(both, client => Totals(exit, client).Has(new { win = 0, lose = 0, draw = 0, star = 0, coin = 0 }));
        }

        // The messages could be right while the accounts were not, so the stored values are read
        // as well. Both accounts began with no coins.
        Host.Store(tx => Assert.All(both, client =>
        {
            var account = tx.FindAccount(client.Uid)!;
            Assert.Equal((0, 0, new UserPlayLog(0, 0, 0)), (account.Star, account.Coin, account.PlayLog));
        }));
    }

    /// <summary>
    /// Two accounts of one player farm matches: the second leaves as soon as the first turn is announced, or neither moves
    /// until the time-outs end it, in random matches and in a friend's room.
    /// </summary>
    [Theory]
    [InlineData("random", "gives up")]
    [InlineData("random", "drops out")]
    [InlineData("random", "runs out the clock")]
    [InlineData("friend", "gives up")]
    [InlineData("friend", "drops out")]
    [InlineData("friend", "runs out the clock")]
    public async Task A_match_in_which_no_pair_was_cleared_counts_for_nobody_however_it_ends(string room, string ending)
    {
        UseMap("AA BB");
        BattleClient[] both = [await ConnectAsync(GameItemType.Shuffle), await ConnectAsync(GameItemType.Shuffle)];
        // Taken once before the four rounds and compared after the last, so a small gain or loss
        // in any round would show.
        var before = Array.ConvertAll(both, Stored);
        for (int round = 0; round < 4; round++)
        {
            var match = await PairAsync(room, both);
            // The quitter is the mover in even rounds and the waiter in odd ones, so whose turn it
            // is cannot affect the outcome.
            var quitter = round % 2 == 0 ? match.Mover : match.Waiter;
            var stayer = match.Clients.Single(client => client != quitter);

            JsonNode exit;
            if (ending == "gives up")
            {
                await quitter.ActAsync("battle_give_up");
                exit = await match.ExpectAsync("battle_exit");
            }
            else if (ending == "drops out")
            {
                quitter.Socket.Abort();
                exit = await stayer.ExpectAsync("battle_exit");
                // The dropped player needs a new connection, put in the same place in the array,
                // before the next round can pair them.
                both[Array.IndexOf(both, quitter)] = await BattleClient.ConnectAsync(quitter.Player);
            }
            else
            {
                // Ten time-outs with no pair cleared end in battle_exit, called off, whereas the
                // same run after a clear ends in battle_result.
                for (int turn = 0; turn < 10; turn++)
                    await match.TimeOutAsync();
                exit = await match.ExpectAsync("battle_exit");
            }

            exit.Has(new { calledOff = true });
            var items = new[] { new { itemId = 1, itemCount = 3 } };
            Assert.All(both, client => Totals(exit, client).Has(new { win = 0, lose = 0, draw = 0, star = 0, coin = 0, items }));
        }

        Assert.Equal(before, Array.ConvertAll(both, Stored));
    }

    /// <summary>
    /// Two accounts of one player farm each other: one clears a pair with an item, the other gives up, in random matches and
    /// friends' rooms by turns.
    /// </summary>
    [Fact]
    public async Task Two_accounts_earn_from_each_other_only_ten_matches_a_day_and_the_rest_are_recorded_for_nothing()
    {
        UseMap("AA BB");
        BattleClient[] both = [await ConnectAsync(), await ConnectAsync()];
        // Each round uses one shuffle in its move, so twenty are enough for the thirteen rounds.
        Host.Store(tx => Array.ForEach(both, client => tx.AddItems(client.Uid, GameItemType.Shuffle, 20)));
        var unpaid = new List<bool>();
        for (int round = 0; round < 13; round++)
        {
            // The last round comes a day after the first.
            if (round == 12)
                Host.Time.Advance(TimeSpan.FromHours(24));

            var match = await PairAsync(round % 2 == 0 ? "random" : "friend", both);
            var (winner, quitter) = (match.Mover, match.Waiter);
            // Read anew in each round, after the pairing, so that the differences below belong to
            // this match alone.
            var before = Array.ConvertAll(both, Stored);
            await match.MoveAsync(match.Clear(Route(0, 0, 1, 0)), match.Use(GameItemType.Shuffle));
            await quitter.ActAsync("battle_give_up");
            var exit = await match.ExpectAsync("battle_exit");

            unpaid.Add((bool?)exit["unpaid"] ?? false);
            Totals(exit, winner).Has(new { win = Stored(winner).PlayLog.win });
            var after = Array.ConvertAll(both, Stored);
            // The win or loss is recorded in each round, paid or not. An unpaid match leaves
            // stars, coins and items untouched on both sides, so even the shuffle the winner used
            // is not taken from the store. In a paid one the winner gains coins and has one item
            // fewer.
            for (int side = 0; side < 2; side++)
            {
                bool won = both[side].Uid == winner.Uid;
                Assert.Equal(before[side].PlayLog.win + (won ? 1 : 0), after[side].PlayLog.win);
                Assert.Equal(before[side].PlayLog.lose + (won ? 0 : 1), after[side].PlayLog.lose);
                var (wallet, walletAfter) = ((before[side].Star, before[side].Coin, before[side].Items),
                    (after[side].Star, after[side].Coin, after[side].Items));
                if (unpaid[^1])
                    Assert.Equal(wallet, walletAfter);
                else if (won)
                    Assert.True(walletAfter.Coin > wallet.Coin && walletAfter.Items == wallet.Items - 1);
            }
        }

        // Rounds 0 to 9 are paid and rounds 10 and 11 are not, with random and friends' matches
        // counted together. Round 12 is paid again because 24 hours have gone by.
        Assert.Equal([.. Enumerable.Repeat(false, 10), true, true, false], unpaid);

        // Either of them still earns with anybody else.
        var third = await ConnectAsync();
        var other = await PairAsync("random", [both[0], third]);
        await other.MoveAsync(other.Clear(Route(0, 0, 1, 0)));
        await other.Waiter.ActAsync("battle_give_up");
        Assert.Null((await other.ExpectAsync("battle_exit"))["unpaid"]);
    }

    [Fact]
    public async Task A_boss_match_counts_from_the_bosss_first_clear()
    {
        // Two rows leave a pair on the board after the boss's clear, so the match is still running
        // when the challenger gives up.
        UseMap("AA BB");
        var client = await ConnectAsync();
        await ChallengeAsync(client);
        await client.ActAsync("battle_give_up");
        var calledOff = await client.ExpectAsync("battle_exit");
        calledOff.Has(new { calledOff = true });
        Totals(calledOff, client).Has(new { lose = 0, currBossFailCount = 0 });

        // The challenger lets the first turn pass, and the game moves for the boss.
        var lost = await ChallengeAsync(client);
        await lost.TimeOutAsync();
        await lost.MoveAsync(lost.Clear(Route(0, 0, 1, 0)));
        await client.ActAsync("battle_give_up");

        var exit = await client.ExpectAsync("battle_exit");
        // The boss's clear counts just as a player's would: leaving is now a loss and adds a
        // failure, while the first attempt added none.
        Assert.Null(exit["calledOff"]);
        Totals(exit, client).Has(new { lose = 1, currBossLevel = 1, currBossFailCount = 1 });
    }

    [Fact]
    public async Task A_server_that_stops_blames_nobody()
    {
        var match = await StartAsync();

        await Host.RestartAsync();

        // Read from the database after the restart: the match had begun, but neither player has a
        // win, loss or draw from it.
        Host.Store(tx => Assert.All(match.Clients, client => Assert.Equal(new(0, 0, 0), tx.FindAccount(client.Uid)!.PlayLog)));
    }

    /// <summary>
    /// A friend's room takes two steps, because the second player can only ask for it with the key
    /// the server sends to the first. Both ways lead to a match at its first turn.
    /// </summary>
    private async Task<TestMatch> PairAsync(string room, BattleClient[] clients)
    {
        if (room == "friend")
        {
            await clients[0].AskAsync("matching_user", new { requestedRoomKey = "" });
            string requestedRoomKey = (string)(await clients[0].ExpectAsync("matched_room"))["roomKey"]!;
            await clients[1].AskAsync("matching_user", new { requestedRoomKey });
        }
        else
        {
            foreach (var client in clients)
                await client.AskAsync("matching_player");
        }

        return await (await TestMatch.JoinAsync(Host, clients)).BeginAsync();
    }

    /// <summary>
    /// Returns a tuple of values, so two readings can be compared with a single Assert.Equal. Items
    /// are added up over their kinds.
    /// </summary>
    private (int Star, int Coin, UserPlayLog PlayLog, int Items) Stored(BattleClient client) =>
        Host.Server.Context.Database.Transact(tx =>
        {
            var account = tx.FindAccount(client.Uid)!;
            return (account.Star, account.Coin, account.PlayLog, tx.GetItems(client.Uid).Sum(item => item.itemCount));
        });
}
