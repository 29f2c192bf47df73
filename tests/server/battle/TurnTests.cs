/*
 * Checks how the server times turns, which moves it takes and what it passes on. MoveAsync plays a
 * move that should be taken and leaves the following turn in match.Turn, while SendMoveAsync only
 * sends, for moves that should be dropped or whose answer the test reads itself. A dropped packet
 * has no answer of its own, so a SyncAsync after it serves as the proof: the sync must be answered
 * with nothing unexpected before it. Routes are x and y pairs, with y counted upwards from the
 * last row of the layout text.
 */
using System.Text.Json;
using Vantolo.Rules.Tests;
using Xunit.Sdk;

namespace Vantolo.Server.Tests;

public class TurnTests : BattleTest
{
    [Fact]
    public async Task The_first_turn_waits_for_both_and_the_match_keeps_to_the_servers_table_whatever_a_client_sends()
    {
        // The turns of the table: 10 s at first, then 12 s down to 10 s over the first half and 8 s down to 6 s over the
        // second, with 3 s before the first turn and 0.3 s between the others.
        var boardSetting = new
        {
            turnTime = 1,
            blockDelay = 0,
            timeChargingDelay = 0,
            shuffleDelay = 0,
            firstTurnDelay = 0,
            seedMax = 1,
            maxTimeFirstHalf = 1,
            minTimeFirstHalf = 1,
            maxTimeSecondHalf = 1,
            minTimeSecondHalf = 1,
            startSecondHalfProcess = 1,
        };
        // Had the server used these settings, turns would last one second and seeds could only be
        // 1, so the values checked below must come from its own table.
        var match = await MatchAsync("AA BB CC DD", new { boardSetting });
        // With one player ready no turn has begun, which the sync reports as not valid.
        await match.Clients[0].ActAsync("battle_ready");
        (await match.Clients[0].SyncAsync()).Has(new { isValid = false });

        await match.BeginAsync();

        match.Turn.Has(new { turnTime = 10, delay = 3, isTimeOver = 0 });
        // Each clear takes a quarter of the board. At 1/4 the time is midway from 12 to 10, so 11;
        // at 1/2 it is the first half's last value, 10; at 3/4 it is midway from 8 to 6, so 7.
        foreach (var (row, turnTime) in new[] { (0, 11), (1, 10), (2, 7) })
        {
            await match.MoveAsync(match.Clear(Route(0, row, 1, row)));
            match.Turn.Has(new { turnTime });
            // Two cells at 0.06 s and the pause of 0.3 s make 0.42 s, compared to nine decimals
            // because the sum is in floating point.
            Assert.Equal(0.06 * 2 + 0.3, (double)match.Turn["delay"]!, 9);
        }

        await match.TimeOutAsync();
        await match.TimeOutAsync();
        int reshuffleSeed = (int)match.Turn["eventList"]![0]!["extra"]!["seed"]!;
        // One of the seeds may be 1 by chance, so the check is only that they are not both 1, as a
        // seedMax of 1 would force.
        Assert.NotEqual([1, 1], [(int)match.Matched["seed"]!, reshuffleSeed]);
        Assert.All([(int)match.Matched["seed"]!, reshuffleSeed], seed => Assert.InRange(seed, 1, 99999));
    }

    [Fact]
    public async Task A_move_takes_the_time_that_the_rules_give_its_events_whatever_it_declares()
    {
        var match = await StartAsync("AABCBC", GameItemType.Search);

        // The declared delays are wrong in both directions, nothing for the item and the clear and
        // an hour for the reshuffle. The reshuffle has to be there, since clearing AA leaves B, C,
        // B, C with no pair to join.
        await match.SendMoveAsync(
            match.Use(GameItemType.Search, delay: 0), match.Clear(Route(0, 0, 1, 0), delay: 0), TestMatch.Shuffle(delay: 3600));
        var turn = await match.ExpectAsync("next_turn");

        // The search item's effect, two cells of 0.06 s, the table's reshuffle and the pause between turns.
        Assert.Equal([1.5, 0.12, 1.2], turn["eventList"]!.AsArray().Select(step => Math.Round((double)step!["delay"]!, 9)));
        Assert.Equal(1.5 + 0.12 + 1.2 + 0.3, (double)turn["delay"]!, 9);
        turn["eventList"]![1]!["extra"].Has(new { gPos = Route(0, 0, 1, 0) });
    }

    [Fact]
    public async Task Illegal_moves_are_dropped_and_leave_the_turn_as_it_was()
    {
        var match = await StartAsync("... ... ABA .B.", GameItemType.Shuffle);
        // The row ABA is at y = 1, so the route climbs from the left A to y = 2, passes over the B
        // and comes down on the right A. The two B blocks, one above the other, remain as a pair
        // afterwards.
        var route = Route(0, 1, 0, 2, 1, 2, 2, 2, 2, 1);
        // This clear is legal by itself, so where it appears in a case below, what is put with it
        // is the reason for the refusal.
        var (clear, item) = (match.Clear(route), match.Use(GameItemType.Shuffle));
        (string Why, object?[] Events)[] moves =
        [
            ("no clear at all", []),
            ("an event that is null", [null]),
            ("a clear without its details", [new { eventType = 1 }]),
            ("a reshuffle and no clear", [TestMatch.Shuffle()]),
            ("two clears in one move", [clear, clear]),
            ("a clear of no cells", [match.Clear([])]),
            ("a route through another block", [match.Clear(Route(0, 1, 1, 1, 2, 1))]),
            ("a detour, which would win more cells", [match.Clear(Route(0, 1, 0, 2, 0, 3, 1, 3, 2, 3, 2, 2, 2, 1))]),
            ("a clear for another team", [match.Clear(route, team: "other")]),
            ("a reshuffle while a pair is left", [clear, TestMatch.Shuffle()]),
            ("a shuffle item before the clear, where only a search may go", [item, clear]),
            ("two items in one move", [clear, item, item]),
            ("a shuffle item without a seed", [clear, match.Use(GameItemType.Shuffle, seed: 0)]),
            ("an item that the player does not hold", [match.Use(GameItemType.Search), clear]),
        ];
        foreach (var (why, events) in moves)
            await AssertDroppedAsync(why, () => match.SendMoveAsync(events));

        // The clear here is the legal one. What is wrong is the room, the sender or the name it is
        // sent in.
        var eventList = new[] { clear };
        (string Why, BattleClient By, string Event, object Members)[] senders =
        [
            ("another room's key", match.Mover, "end_turn", new { roomKey = "another", eventList }),
            ("the boss's uid, in a match without a boss", match.Mover, "end_turn", new { uid = -1, eventList }),
            ("a move out of turn", match.Waiter, "end_turn", new { eventList }),
            ("a move in the other player's name", match.Waiter, "end_turn", new { uid = match.MoverUid, eventList }),
            ("giving up in the other player's name", match.Waiter, "battle_give_up", new { uid = match.MoverUid }),
        ];
        foreach (var (why, by, eventName, members) in senders)
            await AssertDroppedAsync(why, () => by.ActAsync(eventName, members));

        // The clear refused in company is taken alone, which shows that the turn and the board
        // were left as they were. The turn then passes on, and the same clear from the player who
        // is not to move is dropped.
        await match.MoveAsync(clear);
        await match.Waiter.ActAsync("end_turn", new { eventList = new[] { clear } });
        await match.Waiter.SyncAsync();
        await match.PlayOutAsync();

        // Neither player hears of the packet: no turn, no error.
        async Task AssertDroppedAsync(string why, Func<Task> send)
        {
            await send();
            foreach (var client in match.Clients)
            {
                // The failure from the sync does not say which case was running, so it is thrown
                // again with the case's description in front.
                try
                {
                    await client.SyncAsync();
                }
                catch (XunitException error)
                {
                    throw new XunitException($"{why}: {error.Message}");
                }
            }
        }
    }

    [Fact]
    public async Task A_move_that_cannot_be_passed_on_to_the_opponent_is_not_played()
    {
        var match = await StartAsync("AA BB");
        var eventList = new[] { match.Clear(Route(0, 0, 1, 0)) };
        string packet = JsonSerializer.Serialize(new { uid = match.MoverUid, roomKey = match.Mover.RoomKey, eventList });

        // The turn must have begun, or the packet could be refused for being early and the test
        // would prove nothing about its content.
        match.UntilTurnBegins();
        await match.Mover.SendAsync($"42[\"end_turn\",{packet.Replace("\"delay\"", "\"half\":\"\\ud800\",\"delay\"")}]");

        // Unlike a move that breaks the rules, this one is answered with an error to its sender.
        // The opponent's sync still shows the old turn.
        await match.Mover.ExpectAsync("error");
        (await match.Waiter.SyncAsync()).Has(new { curTurn = match.MoverUid });
    }

    [Fact]
    public async Task The_largest_map_can_be_asked_for_and_its_longest_route_played()
    {
        const int side = GameJsonData.MaxSide;
        string full = string.Join(' ', Enumerable.Repeat(new string('T', side), side));
        string wall = $".{new string('#', side - 2)}.";
        // The top row is open, the rows below are walled but for their two edge cells, and the
        // last row has an A at either edge. The one route goes up an edge, along the top and down
        // the other, 3 * side - 2 cells; a side of 4 would give 10.
        string arch = string.Join(' ', [new string('.', side), .. Enumerable.Repeat(wall, side - 2), wall.Replace('.', 'A')]);
        var match = await (await MatchAsync(arch, new { map = new { id = 1, layout = Boards.Layout(full) } })).BeginAsync();
        var route = Assert.Single(match.Board.GetAllMatchablePos());

        await match.MoveAsync(match.Clear(route, delay: route.Count * Host.Server.Context.Tables.GetNumber("blockDelay")));

        await match.ExpectAsync("battle_result");
    }

    [Fact]
    public async Task A_move_that_leaves_no_pair_must_bring_its_reshuffle()
    {
        var match = await StartAsync("AABCBC");
        var clear = match.Clear(Route(0, 0, 1, 0));

        // Neither the bare clear nor the one with seed 0 is taken, so a seed of 0 counts as no
        // reshuffle. One sync covers both, and the same clear with a usable seed then goes through
        // in the same turn.
        await match.SendMoveAsync(clear);
        await match.SendMoveAsync(clear, TestMatch.Shuffle(seed: 0));
        await match.Mover.SyncAsync();
        await match.MoveAsync(clear, TestMatch.Shuffle());

        await match.PlayOutAsync();
    }

    [Fact]
    public async Task Fixed_blocks_without_an_opening_move_are_reshuffled_by_the_first_turn()
    {
        var match = await StartAsync("ABAB");

        Assert.True(match.Board.IsMatchExist());
        await match.PlayOutAsync();
    }

    [Fact]
    public async Task Taps_reach_only_the_opponent_and_picks_reach_both()
    {
        var match = await StartAsync("AA BB", GameItemType.Shuffle);
        var (first, second) = (match.Mover, match.Waiter);
        // None of these three is passed on: a tap outside the two by two board, a pick of item 0,
        // and a pick of an item that the player does not hold.
        await second.ActAsync("block_touch", new { x = 9, y = 9 });
        await second.ActAsync("pick_item", new { itemId = 0 });
        await second.SyncAsync();
        await first.ActAsync("pick_item", new { itemId = GameItemType.Search });

        await first.ActAsync("pick_item", new { itemId = 1 });
        (await match.ExpectAsync("pickup_item")).Has(new { uid = first.Uid, itemId = 1 });
        await first.ActAsync("block_touch", new { x = 0, y = 1 });
        (await second.ExpectAsync("block_touch")).Has(new { x = 0, y = 1, uid = first.Uid });
        await match.MoveAsync(match.Clear(Route(0, 1, 1, 1)));
        // The turn has gone to the other player and this cell has just been cleared, yet the tap
        // is still passed on because it lies on the board. The one at 9, 9 is not, which the last
        // sync confirms.
        await first.ActAsync("block_touch", new { x = 1, y = 1 });
        await first.ActAsync("block_touch", new { x = 9, y = 9 });
        await first.SyncAsync();

        (await second.ExpectAsync("block_touch")).Has(new { x = 1, y = 1 });
        await second.SyncAsync();
    }

    [Fact]
    public async Task An_item_works_once_and_is_taken_from_the_store_with_the_result()
    {
        var match = await StartAsync("AAAA AAAA BBBB", GameItemType.Shuffle, GameItemType.Search);
        var (shuffler, searcher) = (match.Mover, match.Waiter);

        await match.MoveAsync(AnyClear(), match.Use(GameItemType.Shuffle));
        await match.MoveAsync(match.Use(GameItemType.Search), AnyClear());
        // The shuffler still owns shuffle items, but has used one in this match, so the whole move
        // is dropped and the turn stays open for PlayOutAsync.
        await match.SendMoveAsync(AnyClear(), match.Use(GameItemType.Shuffle));
        await shuffler.SyncAsync();
        var result = await match.PlayOutAsync();

        // Both players started with three of either item. The dropped second use costs nothing, so
        // one item is gone from each.
        Assert.Equal([2, 3], Totals(result, shuffler)["items"].Ints("itemCount"));
        Assert.Equal([3, 2], Totals(result, searcher)["items"].Ints("itemCount"));

        // The board is read at the call, so this must be called anew for each move. It takes a
        // route that leaves another pair, as the move would otherwise need a reshuffle.
        object AnyClear() => match.Clear(match.Board.GetAllMatchablePos()
            .First(route => match.Board.IsMatchExistWithout(route[0], route[^1])));
    }

    [Fact]
    public async Task A_turn_lasts_its_delay_and_its_time_and_a_sync_tells_its_age()
    {
        var match = await StartAsync();
        // The mover is kept here because match.Mover will not name the late player once the turn
        // has passed on.
        var (delay, turnTime, late) = ((double)match.Turn["delay"]!, (double)match.Turn["turnTime"]!, match.Mover);
        var lateMove = new[] { match.Clear(match.Board.GetAllMatchablePos()[0]) };
        // A delay of 3 s and a time of 10 s give 13000 - 1 = 12999 ms, just inside the turn. Two
        // more milliseconds make 13001, just past its end.
        double lastMoment = Math.Floor((delay + turnTime) * 1000) - 1;

        Host.Time.Advance(TimeSpan.FromMilliseconds(lastMoment));
        (await match.Waiter.SyncAsync()).Has(
            new { isValid = true, curTurn = late.Uid, curTurnTime = turnTime, curDelay = delay, curExtraTurnTime = lastMoment });
        Host.Time.Advance(TimeSpan.FromMilliseconds(2));

        (await match.ExpectAsync("next_turn")).Has(new { isTimeOver = 1, player = match.Waiter.Uid });
        // The route was legal on the board of the turn that ran out, so it is dropped for coming
        // too late.
        await late.ActAsync("end_turn", new { eventList = lateMove });
        await late.SyncAsync();
    }

    [Fact]
    public async Task The_second_time_out_in_a_row_reshuffles_and_play_goes_on()
    {
        var match = await StartAsync();

        await match.TimeOutAsync();
        // The first time out only passes the turn on. The second in a row brings one event, the
        // reshuffle with reason 1.
        Assert.Empty(match.Turn["eventList"]!.AsArray());
        await match.TimeOutAsync();

        Assert.Single(match.Turn["eventList"]!.AsArray())!["extra"].Has(new { reason = 1 });
        await match.PlayOutAsync();
    }
}
