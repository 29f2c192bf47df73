using System.Net;
using System.Net.WebSockets;

namespace Vantolo.Server.Tests;

public class RealtimeTests : ServerTest
{
    private const int Request = 0;
    private const int Delete = 3;

    [Fact]
    public async Task Two_players_become_friends_chat_and_invite_each_other()
    {
        var (a, b) = (await Host.LoginAsync(), await Host.LoginAsync());
        await a.SendAsync("user/setNick", new { nick = "모찌" });
        using var fromA = await RealtimeClient.ConnectAsync(a);
        using var fromB = await RealtimeClient.ConnectAsync(b);

        await a.SendAsync("user/setFriends", new { target_hash_id = b.HashId, status = 0 });
        await fromA.SendAsync(new { action = "propose", target_hash_id = b.HashId, uid = 99, nick = "Liar", hash_id = "X" });
        (await fromB.ExpectAsync("proposed"))["data"]
            .Has(new { proposed_uid = a.Uid, proposed_nick = "모찌", proposed_hash = a.HashId });

        await b.SendAsync("user/setFriends", new { target_hash_id = a.HashId, status = 2 });
        await fromB.SendAsync(new { action = "accept", target_hash_id = a.HashId });
        (await fromA.ExpectAsync("accepted"))["data"]
            .Has(new { accepted_uid = b.Uid, accepted_nick = "", accepted_hash = b.HashId });

        await fromA.SendAsync("");
        Assert.Equal([b.Uid], await fromA.AskOnlineAsync(b));

        await fromA.SayAsync(b, "안녕 <b>\nhi");
        (await fromB.ExpectAsync("received"))["data"]
            .Has(new { uid = a.Uid, nick = "모찌", hash_id = a.HashId, message_type = 1, message = "안녕 <b> hi" });

        await fromA.SendAsync(new { action = "frd_battle_invite", target_hash_id = b.HashId, room_key = "room" });
        (await fromB.ExpectAsync("frd_battle_invited"))["data"]
            .Has(new { invitor_uid = a.Uid, invitor_nick = "모찌", invitor_hash = a.HashId, room_key = "room" });
        await fromB.SendAsync(new { action = "frd_battle_reject", target_hash_id = a.HashId });
        (await fromA.ExpectAsync("frd_battle_rejected"))["data"].Has(new { rejector_uid = b.Uid, rejector_hash = b.HashId });

        await fromB.Socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "Close", CancellationToken.None);
        Assert.Empty(await fromA.AskOnlineAsync(b));
        await AssertUnreachableAsync(fromA, b);
    }

    [Fact]
    public async Task A_stranger_sees_nothing_and_reaches_nobody()
    {
        var (stranger, target) = (await Host.LoginAsync(nick: "Stranger"), await Host.LoginAsync());
        using var fromStranger = await RealtimeClient.ConnectAsync(stranger);
        using var fromTarget = await RealtimeClient.ConnectAsync(target);

        foreach (string action in (string[])["propose", "accept", "frd_battle_reject"])
            await fromStranger.SendAsync(new { action, target_hash_id = target.HashId });
        Assert.Empty(await fromStranger.AskOnlineAsync(target));

        // An unanswered request is not friendship either: it is announced once, and neither side sees the other online.
        await stranger.SendAsync("user/setFriends", new { target_hash_id = target.HashId, status = 0 });
        for (int i = 0; i < 3; i++)
            await fromStranger.SendAsync(new { action = "propose", target_hash_id = target.HashId });
        await fromTarget.ExpectAsync("proposed");
        Assert.Empty(await fromStranger.AskOnlineAsync(target));
        Assert.Empty(await fromTarget.AskOnlineAsync(stranger));
        await AssertUnreachableAsync(fromStranger, target);
        await fromTarget.AskOnlineAsync();
    }

    [Fact]
    public async Task A_removal_is_news_only_from_the_side_that_ended_a_relation_and_asking_over_and_over_is_heard_a_few_times()
    {
        var (stranger, target, friend) =
            (await Host.LoginAsync(nick: "Stranger"), await Host.LoginAsync(nick: "Target"), await Host.LoginAsync());
        await friend.BefriendAsync(target);
        using var fromStranger = await RealtimeClient.ConnectAsync(stranger);
        using var fromTarget = await RealtimeClient.ConnectAsync(target);
        using var fromFriend = await RealtimeClient.ConnectAsync(friend);

        // A removal is news only from the side that ended a relation, and only once.
        await fromStranger.SendAsync(new { action = "remove", target_hash_id = target.HashId });
        await target.SendAsync("user/setFriends", new { target_hash_id = friend.HashId, status = Delete });
        await fromFriend.SendAsync(new { action = "remove", target_hash_id = target.HashId });
        for (int i = 0; i < 2; i++)
            await fromTarget.SendAsync(new { action = "remove", target_hash_id = friend.HashId });
        await fromFriend.ExpectAsync("removed");

        // Each step waits for the server to have handled the one before, as the quickest sender's would.
        for (int cycle = 0; cycle < 30; cycle++)
        {
            foreach (int change in (int[])[Request, Delete])
            {
                await stranger.SendAsync("user/setFriends", new { target_hash_id = target.HashId, status = change });
                await fromStranger.SendAsync(new { action = change == Request ? "propose" : "remove", target_hash_id = target.HashId });
                await fromStranger.DrainAsync();
            }
        }

        var heard = await fromTarget.DrainAsync();
        Assert.Equal(["proposed", "removed"], heard.Take(2));
        Assert.InRange(heard.Count, 2, 5);
        Assert.Empty(await fromFriend.DrainAsync());

        // A while later the sender may ask again, and is heard.
        Host.Time.Advance(TimeSpan.FromMinutes(10));
        await stranger.SendAsync("user/setFriends", new { target_hash_id = target.HashId, status = Request });
        await fromStranger.SendAsync(new { action = "propose", target_hash_id = target.HashId });
        await fromStranger.DrainAsync();
        Assert.Equal(["proposed"], await fromTarget.DrainAsync());
    }

    [Fact]
    public async Task Many_senders_together_reach_a_player_a_few_times_a_minute_and_a_held_back_removal_is_told_later()
    {
        var (target, friend) = (await Host.LoginAsync(nick: "Target"), await Host.LoginAsync(nick: "Friend"));
        await friend.BefriendAsync(target);
        using var fromTarget = await RealtimeClient.ConnectAsync(target);
        using var fromFriend = await RealtimeClient.ConnectAsync(friend);

        // Twenty accounts on ten networks each ask and withdraw three times, and end asking, all within the same moment.
        var flood = new List<(CommandClient Player, RealtimeClient Socket)>();
        for (int i = 0; i < 20; i++)
        {
            var player = await Host.LoginAsync(from: IPAddress.Parse($"127.0.2.{i / 2 + 1}"), nick: $"Pest {i}");
            flood.Add((player, await RealtimeClient.ConnectAsync(player)));
        }

        foreach (var (player, socket) in flood)
        {
            foreach (int change in (int[])[Request, Delete, Request, Delete, Request, Delete, Request])
                await ChangeAndTellAsync(player, socket, target, change);
        }

        // The friend's removal comes after the flood: it is held back, not lost.
        await ChangeAndTellAsync(friend, fromFriend, target, Delete);
        var heard = await fromTarget.DrainAsync();
        Assert.Equal(10, heard.Count);
        Assert.All(heard, action => Assert.Contains(action, (string[])["proposed", "removed"]));

        // The relations changed all the same, as the list shows when it is read.
        var list = (await target.SendAsync("user/getFriends"))["friends"];
        Assert.Equal(flood.Select(pest => pest.Player.Uid), list.Ints("uid"));
        Assert.All(list.Ints("status"), status => Assert.Equal(1, status));

        // A minute later the friend's client tells of the removal again, and now it is heard, once.
        Host.Time.Advance(TimeSpan.FromMinutes(1));
        for (int i = 0; i < 2; i++)
            await fromFriend.SendAsync(new { action = "remove", target_hash_id = target.HashId });
        await fromFriend.DrainAsync();
        Assert.Equal(["removed"], await fromTarget.DrainAsync());
        foreach (var (_, socket) in flood)
            socket.Dispose();
    }

    [Fact]
    public async Task Only_the_second_token_connects_and_the_newest_connection_counts()
    {
        var (a, b) = (await Host.LoginAsync(), await Host.LoginAsync());
        await a.BefriendAsync(b);
        foreach (string token in (string[])["guess", a.Token])
            await Assert.ThrowsAsync<WebSocketException>(() => RealtimeClient.ConnectAsync(a, token));

        using var old = await RealtimeClient.ConnectAsync(a);
        using var fresh = await RealtimeClient.ConnectAsync(a);
        await old.ClosedAsync();
        using var fromB = await RealtimeClient.ConnectAsync(b);
        await fromB.SayAsync(a, "still there?");
        await fresh.ExpectAsync("received");
    }

    [Fact]
    public async Task Hostile_input_hurts_only_its_sender()
    {
        var (hostile, a, b) = (await Host.LoginAsync(), await Host.LoginAsync(), await Host.LoginAsync());
        await a.BefriendAsync(b);
        using var fromA = await RealtimeClient.ConnectAsync(a);
        using var fromB = await RealtimeClient.ConnectAsync(b);

        using (var socket = await RealtimeClient.ConnectAsync(hostile))
        {
            string[] garbage =
                ["{", "null", "[]", "{}", """{"action":7}""", """{"action":"send"}""", """{"action":"frd_battle_invite"}"""];
            foreach (string text in garbage)
            {
                await socket.SendAsync(text);
                await socket.ExpectAsync("error");
            }
        }

        (WebSocketCloseStatus Expected, string Text, WebSocketMessageType Type, int Times)[] attacks =
        [
            (WebSocketCloseStatus.InvalidMessageType, "{}", WebSocketMessageType.Binary, 1),
            (WebSocketCloseStatus.MessageTooBig, new string(' ', 100_000), WebSocketMessageType.Text, 1),
            (WebSocketCloseStatus.PolicyViolation, "", WebSocketMessageType.Text, 1000),
        ];
        foreach (var attack in attacks)
        {
            using var socket = await RealtimeClient.ConnectAsync(hostile);
            for (int i = 0; i < attack.Times; i++)
                await socket.SendAsync(attack.Text, attack.Type);
            Assert.Equal(attack.Expected, await socket.ClosedAsync());
        }

        await fromA.SayAsync(b, "all quiet here");
        await fromB.ExpectAsync("received");
    }

    private static async Task AssertUnreachableAsync(RealtimeClient sender, CommandClient target)
    {
        await sender.SayAsync(target, "hello?");
        (await sender.ExpectAsync("error")).Has(new { statusCode = 410, data = new { target_hash_id = target.HashId } });
        await sender.SendAsync(new { action = "frd_battle_invite", target_hash_id = target.HashId, room_key = "room" });
        (await sender.ExpectAsync("error")).Has(new { statusCode = 411 });
    }

    private static async Task ChangeAndTellAsync(CommandClient by, RealtimeClient socket, CommandClient target, int change)
    {
        await by.SendAsync("user/setFriends", new { target_hash_id = target.HashId, status = change });
        await socket.SendAsync(new { action = change == Request ? "propose" : "remove", target_hash_id = target.HashId });
        await socket.DrainAsync();
    }
}
