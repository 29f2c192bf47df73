/*
 * Plays the server's part in a battle message by message and checks what one client sends, shows
 * and counts in answer. Begin deals the board, NextTurn, Receive and Post feed it messages, and
 * Player and Game tap and let time pass; Me is the blue side and Rival the red one. Events are
 * played out in order, each taking its delay, and a turn opens only behind them, so the tests wait
 * before they look at Board. Sent() hands out each message once: a second call shows only what was
 * sent since the first.
 */
using System.Text.Json.Nodes;
using Vantolo.Rules.Tests;

namespace Vantolo.Game.Tests;

public sealed class TurnProtocolTests : ScriptedBattleTest
{
    /// <summary>
    /// Groups are rows from the top down, while a cell such as "21" is column 2, row 1 counted from
    /// the bottom left. So "00 10" is the E pair, "20 30" the F pair and "01 11" the C pair.
    /// </summary>
    private const string OpenMap = "AABB CCDD EEFF";

    [Fact]
    public void A_pair_is_sent_and_not_cleared_and_no_tap_counts_outside_the_turn()
    {
        Begin("AABC ##CB");
        Player.Tap(Cells("01"));
        NextTurn(Me);
        Player.Tap(Cells("01 11 21"));

        var sent = Sent();
        Assert.Equal(["block_touch", "end_turn", "block_touch"], sent.Select(message => message.Name));
        // Taking the A pair leaves B C over C B beside the walls, where no pair can be joined, so
        // the move itself must carry a Shuffle behind its Block_Clear. The progress it reports is
        // what would be left: 4 of 6 blocks.
        var move = Decode<SocketReqPacket_EndTurn>(sent[1].Packet.ToJsonString());
        Assert.Equal(
            [(GameEventType.Block_Clear, 0.2f), (GameEventType.Shuffle, 1f)], move.eventList.Select(e => (e.eventType, e.delay)));
        Assert.Equal(4f / 6f, move.gameProcess);
        // The client's own move changes nothing on its board; a clear is applied when it comes
        // back among the events of a next_turn.
        Assert.Equal("AABC ##CB", Board.State.Picture());
    }

    [Fact]
    public void Nothing_overtakes_an_items_reshuffle_or_a_painting_however_short_their_delays()
    {
        Begin(OpenMap);
        // Cloned before any turn arrives, then changed in the order of the events. The reshuffle
        // has to lie between the two removals, since it decides which blocks the second one finds
        // at (2, 0) and (2, 1).
        var expected = Board.State.Clone();
        expected.RemovePair(new(0, 0), new(1, 0));
        expected.Reshuffle(77);
        expected.RemovePair(new(2, 0), new(2, 1));

        NextTurn(Me);
        NextTurn(Rival, Clear(Me, "00 10"), ShuffleItem(Me, seed: 77));
        NextTurn(Me, Unknown(delay: 0.1f), Clear(Rival, "20 10 21"));
        Player.Tap(Cells("32"));
        // The turn is Me's by the last message, but earlier events are still playing, so this tap
        // must not reach the server.
        Assert.Empty(Sent());

        Player.UntilTurn();
        Assert.Equal(expected.Picture(), Board.State.Picture());
        // Me's clear paints 2 cells; Rival's then paints 3, one of them (1, 0), which was Me's.
        // That leaves 1 blue and 3 red.
        Assert.Equal((1, 3), (Board.GetAreaCount("blue"), Board.GetAreaCount("red")));
    }

    /// <summary>
    /// Leaving is a loss from the first clear on, or from the first turn on a server that does not say that a match counts
    /// only from its first clear.
    /// </summary>
    [Theory]
    [InlineData(true, "Popup_Ask_Desc_CallOff")]
    [InlineData(false, "Popup_Ask_Desc_GiveUp")]
    public void Giving_up_asks_with_what_leaving_costs_on_that_server(bool countsFromFirstClear, string afterATurn)
    {
        Begin(OpenMap, duringIntro: () => PVPGameManager.countsFromFirstClear = countsFromFirstClear);
        AsksOnGivingUp("Popup_Ask_Desc_CallOff");
        NextTurn(Me);
        AsksOnGivingUp(afterATurn);
        NextTurn(Rival, Clear(Me, "00 10"));
        AsksOnGivingUp("Popup_Ask_Desc_GiveUp");

        void AsksOnGivingUp(string question)
        {
            Game.Tap("ui/pause");
            Game.Tap("Popup_Pause_GiveUp");
            Game.UntilShows(question);
            // Waiting for the right words would pass even with both questions on screen, so the
            // other one is ruled out as well.
            Assert.False(Game.Shows(question == "Popup_Ask_Desc_GiveUp" ? "Popup_Ask_Desc_CallOff" : "Popup_Ask_Desc_GiveUp"));
            // Both popups are closed again, or the next round's tap on the pause button would not
            // find the board on top.
            Game.Tap("No");
            Game.Tap("Popup_Pause_Resume");
        }
    }

    /// <summary>
    /// A Yes to calling the match off never becomes a loss: released as the first clear arrives, it is not taken; sent before
    /// the clear arrived, it is dropped by the server, as this one is not. Either way the question comes again in its new words.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_call_off_that_meets_the_first_clear_asks_again_with_a_loss(bool isSentFirst)
    {
        Begin(OpenMap, duringIntro: () => PVPGameManager.countsFromFirstClear = true);
        NextTurn(Rival);
        Game.Tap("ui/pause");
        Game.Tap("Popup_Pause_GiveUp");
        Game.UntilShows("Popup_Ask_Desc_CallOff");
        Game.Run(0.5f);
        // Kept as a point on the screen, not as a button: the later tap has to land where the old
        // question's Yes was, whatever is shown there by then.
        var yes = GameDriver.CenterOf(Game.FindAll<Button>()
            .Single(button => button.Node.GetAllInChildren<LocalizedText>().Exists(text => text.Term == "Yes")).Node);
        if (isSentFirst)
        {
            Game.TapAt(yes);
            // Reading Sent() here also uses this message up, so the checks further down see only
            // answers given to the new question.
            Assert.True((bool)Sent().Single(message => message.Name == "battle_give_up").Packet["onlyIfCalledOff"]!);
            Assert.Equal(E_Popup.Null, Game.TopPopup);
            NextTurn(Me, Clear(Rival, "00 10"));
        }
        else
        {
            // The finger is lifted in the frame in which the clear is handled.
            var isReleased = false;
            Game.PointerDown(yes);
            Game.Step();
            // Registered before the posts, so that the marker cannot slip by. It is posted behind
            // the clear and therefore handled after it, which puts the release between the clear
            // and the next frame.
            SocketIOClient.RegisterOnce<JsonObject>(Battle, "marker", _ =>
            {
                Game.PointerUp(yes);
                isReleased = true;
            });
            Post("next_turn", TurnPacket(Me, 0f, Clear(Rival, "00 10")));
            Post("marker", new { });

            // No time may pass before the release: on a busy machine the marker can come frames after the clear, and the
            // moment in which the changed question takes no tap must not run out meanwhile.
            Until(() => isReleased);
            Game.Step();
        }

        Game.UntilShows("Popup_Ask_Desc_GiveUp_Cleared");
        Game.Until(() => !Game.Shows("Popup_Ask_Desc_CallOff"), seconds: 0.3f, what: "the question that was answered has gone");

        // A tap aimed at the old words is not taken as an answer to the new.
        Game.TapAt(yes);
        Assert.DoesNotContain(Sent(), message => message.Name == "battle_give_up");
        Game.Tap("Yes");
        // With the flag false the player accepts the loss, so the server need not drop this one
        // because of the clear.
        Assert.False((bool)Sent().Single(message => message.Name == "battle_give_up").Packet["onlyIfCalledOff"]!);
    }

    [Fact]
    public void The_timer_starts_from_what_the_events_took_beyond_the_servers_allowance()
    {
        Begin(OpenMap);
        NextTurn(Me, delay: 1.5f, [Clear(Rival, "00 10", delay: 0.9f), Unknown(delay: 1f)]);
        Game.Until(() => Board.IsLocalTurn);
        // The events take 0.9 + 1 = 1.9 s and the server allowed 1.5 s for them, so 0.4 s comes
        // off the 10 s turn. An event of an unknown kind counts with its delay like the others.
        Assert.Equal(9.6f, Game.Find<TurnTimeSlider>().RemainTime, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sync_reply_restarts_the_turn_unless_it_has_been_played(bool isPlayed)
    {
        Begin(OpenMap);
        NextTurn(Me);
        if (isPlayed)
            Player.Move();
        Game.App.SetPaused(true);
        Game.App.SetPaused(false);
        Game.Step();
        // Coming back from a pause asks the server where the turn stands, and the turn stays shut
        // until the reply is in.
        Assert.Equal("board_sync", Sent()[^1].Name);
        Assert.False(Board.IsLocalTurn);

        Receive(
            "board_sync",
            new { isValid = true, curTurn = Me, curTeam = "blue", curTurnTime = 10, curExtraTurnTime = 4000, curDelay = 1.5 });
        // Of the 10 s turn 4000 ms have gone by, 1.5 s of which were the events' allowance: 10 -
        // (4 - 1.5) = 7.5.
        Assert.Equal(7.5f, Game.Find<TurnTimeSlider>().RemainTime, 0.05f);
        // The reply names Me in both cases. If the move has already been sent, it must not open
        // the turn a second time.
        Assert.Equal((!isPlayed, false), (Board.IsLocalTurn, Board.isSkipAnimation));
    }

    [Fact]
    public void A_first_turn_that_comes_during_the_intro_is_played_after_it()
    {
        Begin(OpenMap, duringIntro: () =>
        {
            Assert.Equal(E_Popup.PopupMatchingUser, Game.TopPopup);
            Receive("next_turn", new { player = Me, team = "blue", turnTime = 10, eventList = (object?)null });
        });
        // WaitPlayerTime is in milliseconds, Run takes seconds; the extra half second carries the
        // game past the intro.
        Game.Run(KivoManager_PVP.WaitPlayerTime / 1000f + 0.5f);

        Player.Move();
        Assert.Single(SentMove());
    }

    [Fact]
    public void A_last_turn_that_comes_just_behind_the_result_is_played_before_the_count()
    {
        Begin("AA");
        NextTurn(Rival);
        // The result overtakes the clear that it already counts. Were it shown at once, the board
        // would still have no red cells.
        Receive("battle_result", new { teams = new[] { new { team = "red", tileCount = 2 } }, playersData = (object?)null });
        NextTurn(Me, Clear(Rival, "00 10", delay: 0.2f));

        Assert.Equal(GameStatus.Lose, Player.TapToResult().status);
        Assert.Equal(2, Board.GetAreaCount("red"));
        Assert.True(SocketIOClient.IsClosed(Battle));
    }

    [Fact]
    public void A_board_whose_last_blocks_can_never_meet_gives_nobody_another_turn()
    {
        // Once the A pair is gone, the two B's stand in the only cells left to blocks, with a wall
        // between them. A reshuffle could merely swap them, so no turn opens although next_turn
        // names Me.
        Begin("AA#B#B");
        NextTurn(Rival);
        NextTurn(Me, Clear(Rival, "00 10", delay: 0.2f));
        Game.Run(1f);
        Assert.False(Board.IsLocalTurn);

        Receive("battle_result", new { teams = new[] { new { team = "red", tileCount = 2 } }, playersData = (object?)null });
        Assert.Equal(GameStatus.Lose, Player.TapToResult().status);
        Assert.Equal("..#B#B", Board.State.Picture());
    }

    [Fact]
    public void A_player_paused_in_mid_turn_outlasts_any_number_of_taps()
    {
        Begin(OpenMap);
        NextTurn(Rival, Clear(Me, "00 10", delay: 0.2f));
        Game.App.SetPaused(true);
        // One tap more than the queue's capacity, so taps that pile up in a pause must not crowd
        // out the turn behind them.
        for (var i = 0; i <= TurnQueue.Capacity; i++)
            Post("block_touch", new { x = 2, y = 0, uid = Rival });
        NextTurn(Me, Clear(Rival, "20 30"));
        Game.App.SetPaused(false);

        // Both clears have to be played after the pause: 12 - 2 - 2 = 8.
        Game.Until(() => Board.selectableBlockCount == 8, seconds: 1f);
        Assert.Equal(E_Popup.Null, Game.TopPopup);
    }

    [Fact]
    public void The_opponents_taps_are_mirrored()
    {
        Begin("ABA CBC");
        NextTurn(Rival);
        // The steps build on each other: A is selected, the other A cannot be reached and drops
        // the selection, B is selected, dropped by a second tap and selected again. The B below it
        // completes a pair, which ends the selection without a sound.
        foreach (var (cell, selected, sound) in new[]
        {
            ("01", true, "ingame_block_select"),
            ("21", false, "ingame_block_mismatch"),
            ("11", true, "ingame_block_select"),
            ("11", false, "ingame_block_select"),
            ("11", true, "ingame_block_select"),
            ("10", false, null),
        })
        {
            var pos = Cells(cell)[0];
            Player.Sounds.Clear();
            Game.Run(0.2f);
            Receive("block_touch", new { pos.x, pos.y, uid = Rival });
            Assert.Equal((selected ? pos : GamePos.None, sound), (Board.prevSelectPos, Player.Sounds.SingleOrDefault()));
        }
    }

    /// <summary>
    /// The routes differ by one cell around the limit: 13 cells are a short match, 14 a big one.
    /// </summary>
    [Theory]
    [InlineData("A.....A .....BB ....... .......", "03 02 01 00 10 20 30 40 41 42 43 53 63", false)]
    [InlineData("A...... ....BBA ....... .......", "03 02 01 00 10 20 30 40 50 51 52 53 63 62", true)]
    public void A_big_match_takes_fourteen_cells(string map, string route, bool isBig)
    {
        Begin(map);
        NextTurn(Me, Clear(Rival, route));
        Assert.Equal(isBig, Game.Shows("Ingame_Banner_BigMatch"));
        Assert.Contains(isBig ? "ingame_block_match_long" : "ingame_block_match_short", Player.Sounds);
    }

    [Fact]
    public void A_clear_shows_on_the_gauge_the_cells_that_each_side_gained_and_lost()
    {
        Begin(OpenMap);
        var gauge = Game.Find<AreaGuage>();
        NextTurn(Me, Clear(Rival, "00 10"));
        // This route runs through both of Rival's cells, so blue gains 4 and red loses its 2.
        NextTurn(Rival, Clear(Me, "01 00 10 11"));
        Game.Until(() => Board.GetAreaCount("blue") > 0);

        var texts = gauge.Node.GetAllInChildren<Label>().Select(label => label.Text).Where(text => text.Length > 0);
        Assert.Equal(["+4", "-2"], texts);
        Assert.Equal((1f, 4, 0), (gauge.goalProgress, Board.GetAreaCount("blue"), Board.GetAreaCount("red")));
    }

    /// <summary>
    /// With 30 unowned cells each side is credited 2 more, (14 + 2) / (18 + 4) = 16 / 22; with 14
    /// the share is the plain 14 / 18.
    /// </summary>
    [Theory]
    [InlineData(14, 4, 30, 16f / 22f)]
    [InlineData(14, 4, 14, 14f / 18f)]
    public void Unowned_cells_steady_the_gauge(int left, int right, int unowned, float share) =>
        Assert.Equal(share, KivoManager_PVP.AreaShare(left, right, unowned));
}
