/*
 * Checks how players come to face each other, at random, in a friend's room or against a boss, and
 * who may ask for it. Requests name a player, room or map, but the server goes by the login behind
 * the socket and by its own store. Several tests play the match out, to show that a refused
 * request has not harmed it or that progress against a boss is stored.
 */
using System.Net.WebSockets;

namespace Vantolo.Server.Tests;

public class MatchingTests : BattleTest
{
    [Fact]
    public async Task Strangers_play_a_whole_match_as_the_store_knows_them()
    {
        var match = await MatchAsync(request: new { map = new { id = 3, width = 1 } }, items: GameItemType.Shuffle);

        match.Matched.Has(new { grade = 2, map = 3 });
        Assert.NotEqual(0, (int)match.Matched["seed"]!);
        Assert.True(match.Board.IsMatchExist());
        // Each player owns three shuffles, but the announcement lists one.
        var items = new[] { new { itemId = 1, itemCount = 1 } };
        foreach (var client in match.Clients)
            Entry(match.Matched["players"], client.Uid).Has(new { nick = "", star = 0, items });

        var result = await (await match.BeginAsync()).PlayOutAsync();

        foreach (var client in match.Clients)
        {
            var stored = await client.Player.LoginAsync();
            Assert.True((int)stored["coin"]! > 0);
            // The totals in the result must equal what a fresh login reads from the store, not
            // merely look plausible.
            Totals(result, client).Has(new { coin = stored["coin"], star = stored["star"], win = stored["playLog"]!["win"] });
        }
    }

    [Fact]
    public async Task Friends_meet_in_a_room_that_nobody_else_enters()
    {
        var (creator, stranger, friend) = (await ConnectAsync(), await ConnectAsync(), await ConnectAsync());
        await creator.AskAsync("matching_user", new { requestedRoomKey = "" });
        string requestedRoomKey = (string)(await creator.ExpectAsync("matched_room"))["roomKey"]!;
        await stranger.AskAsync("matching_player");
        // The stranger is waiting for a random match while the room is still open. The sync makes
        // sure that request is handled before the friend arrives, so the two could have been mixed
        // up if rooms and random requests shared a queue.
        await stranger.SyncAsync();

        await friend.AskAsync("matching_user", new { requestedRoomKey });
        var match = await TestMatch.JoinAsync(Host, creator, friend);
        // The room is taken by now, so even the right key is refused.
        await stranger.AskAsync("matching_user", new { requestedRoomKey });

        (await stranger.ExpectAsync("error")).Has(new { statusCode = 412 });
        var result = await (await match.BeginAsync()).PlayOutAsync();
        Assert.Equal([0, 0], result["playersData"].Ints("star"));
    }

    [Fact]
    public async Task A_whole_boss_match_is_played_by_one_client()
    {
        var match = await ChallengeAsync(await ConnectAsync());

        // The boss is listed under the id -1 when the match is announced, but the result holds
        // only the challenger's entry.
        Entry(match.Matched["players"], -1).Has(new { nick = Host.Tables.FindBoss(1)!.localizeName });
        Assert.Single((await match.PlayOutAsync())["playersData"]!.AsArray());
    }

    [Fact]
    public async Task A_boss_eases_after_a_failure_and_pays_its_reward_for_the_first_win_only()
    {
        var boss = Host.Tables.FindBoss(1)!;
        var client = await ConnectAsync();
        // With a single pair on the board, whoever moves first wins: letting the turn pass hands
        // it to the boss, and playing at once beats the boss.
        UseMap("A.A");

        var lost = await ChallengeAsync(client);
        lost.Matched.Has(new { botBlockGroupRate = new[] { boss.maxBlockRate, boss.minBlockRate } });
        await lost.TimeOutAsync();
        Totals(await lost.PlayOutAsync(), client).Has(new { lose = 1, currBossLevel = 1, currBossFailCount = 1 });

        var won = await ChallengeAsync(client);
        // One failure raises the second rate by dynamicDifficulty; the first match showed it at
        // minBlockRate.
        Assert.Equal(boss.minBlockRate + boss.dynamicDifficulty, (int)won.Matched["botBlockGroupRate"]![1]!);
        Totals(await won.PlayOutAsync(), client).Has(new { win = 1, currBossLevel = 2, currBossFailCount = 0, star = 0 });

        var replayed = await ChallengeAsync(client);
        Totals(await replayed.PlayOutAsync(), client).Has(new { win = 2, currBossLevel = 2 });
        // The second win is counted, but the level stays at 2 and the list still has a single
        // reward.
        Host.Store(tx => Assert.Equal([new UserBossRewardInfo(1, 0)], tx.GetBossRewards(client.Uid)));
    }

    /// <summary>
    /// A new account stands at boss 1, so boss 2 is still locked. The last row asks for a level
    /// that is open, but in a grade without maps. The connection is closed after the error.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(2, 0)]
    [InlineData(77, 1)]
    public async Task A_locked_boss_or_a_grade_without_maps_is_refused(int grade, int currBossLevel)
    {
        var client = await ConnectAsync();

        await client.AskAsync("matching_bot", new { grade, currBossLevel });

        await client.ExpectAsync("error");
        await client.ClosedAsync();
    }

    [Fact]
    public async Task A_socket_speaks_only_for_the_login_whose_token_opened_it()
    {
        var match = await StartAsync();
        var victim = match.Mover.Player;

        // The token of the login itself does not open a socket either; a separate realtime token
        // is needed. Each refusal comes while connecting, before any event can be sent.
        foreach (string token in (string[])["", "guess", victim.Token])
        {
            var (stranger, answer) = await BattleClient.KnockAsync(victim, token);
            Assert.StartsWith("44{\"message\":\"Log in first", answer);
            Assert.Equal(WebSocketCloseStatus.PolicyViolation, await stranger.ClosedAsync());
        }

        // Asking for the victim, for nobody, or after a newer login: refused, and only the asker's socket ends.
        var (impostor, unnamed, outdated) = (await ConnectAsync(), await ConnectAsync(), await ConnectAsync());
        await outdated.Player.LoginAsync();
        await impostor.AskAsync("matching_player", new { user = new { uid = victim.Uid } });
        await unnamed.AskAsync("matching_bot", new { user = new { } });
        await outdated.AskAsync("matching_bot");
        foreach (var client in new[] { impostor, unnamed, outdated })
        {
            (await client.ExpectAsync("error")).Has(new { statusCode = 403 });
            Assert.Equal("41", await client.ReceiveAsync());
        }

        // The victim's match runs to its normal end with no exit recorded, so none of the refused
        // attempts counted as the victim leaving.
        Assert.Null((await match.PlayOutAsync())["exitUserId"]);

        // The address of the login plays no part.
        var elsewhere = await Host.LoginAsync();
        var tokens = Host.Server.Context.Database.Transact(tx => tx.RecordLogin(elsewhere.Uid, "203.0.113.9"));
        var (remote, _) = await BattleClient.KnockAsync(elsewhere, tokens.Realtime);
        await ChallengeAsync(remote);
    }

    [Fact]
    public async Task Asking_again_replaces_the_request_so_that_nobody_meets_themselves()
    {
        var older = await ConnectAsync();
        await older.AskAsync("matching_player");
        // A second request on the same connection replaces the first. If both were kept, the
        // player could be paired with themselves.
        await older.AskAsync("matching_player");
        await older.SyncAsync();

        var newer = await BattleClient.ConnectAsync(older.Player);
        await newer.AskAsync("matching_player");
        // The newer connection takes over and the older one is closed, so only the newer can be
        // matched with the other player.
        await older.ClosedAsync();
        var other = await ConnectAsync();
        await other.AskAsync("matching_player");

        await TestMatch.JoinAsync(Host, newer, other);
    }

    [Fact]
    public async Task A_disconnect_cancels_the_request()
    {
        var (creator, friend) = (await ConnectAsync(), await ConnectAsync());
        await creator.AskAsync("matching_user");
        var requestedRoomKey = (await creator.ExpectAsync("matched_room"))["roomKey"];

        await creator.SendAsync("41");
        // The close is awaited so that the room is gone before the friend uses its key. The friend
        // gets the same 412 as for a room that is taken.
        await creator.ClosedAsync();
        await friend.AskAsync("matching_user", new { requestedRoomKey });

        (await friend.ExpectAsync("error")).Has(new { statusCode = 412 });
    }
}
