/*
 * Checks the battle server at the level of raw Socket.IO frames: bad input, unserved namespaces
 * and transports, and unanswered pings. A readable event with bad content is answered by an error
 * and the connection stays open, while a frame that cannot be read closes it. A match between two
 * other players runs alongside, to show that it is not disturbed.
 */
using System.Net;
using System.Net.WebSockets;
using Microsoft.Extensions.Time.Testing;

namespace Vantolo.Server.Tests;

public class BattleSocketTests : BattleTest
{
    [Fact]
    public async Task Hostile_clients_are_refused_or_cut_off_while_a_match_goes_on()
    {
        var match = await StartAsync();
        var hostile = await ConnectAsync();

        string[] badPackets =
        [
            """["nonsense",{}]""", """["matching_bot"]""", """["matching_bot",null]""", """["end_turn",[1]]""",
            """["matching_bot",{"user":{"uid":"1"}}]""", """["matching_bot",{"grade":1e99}]""", """7["nonsense",{}]""",
            """["matching_user",{"requestedRoomKey":"\ud800"}]""",
        ];
        foreach (string packet in badPackets)
        {
            // The prefix 42 marks a Socket.IO event. One connection takes all these packets in
            // turn, so an error must leave it open for the next.
            await hostile.SendAsync("42" + packet);
            await hostile.ExpectAsync("error");
        }

        string[] badFrames =
        [
            "", "hello", "40", "42", "42[", "42[]", "42[1]", "42{}", """451-["binary",{}]""", """42["\ud800",{}]""",
            "42" + new string('[', 5000), $"42[\"{new string('x', 200_000)}\"]",
        ];
        // Each frame needs a connection of its own, because the server closes it.
        foreach (string frame in badFrames)
        {
            var client = await BattleClient.ConnectAsync(hostile.Player);
            await client.SendAsync(frame);
            Assert.NotEqual(WebSocketCloseStatus.NormalClosure, await client.ClosedAsync());
        }

        // The events are well formed; it is their number, sent without waiting for answers, that
        // ends the connection.
        for (int i = 0; i < 600; i++)
            await hostile.ActAsync("block_touch");
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, await hostile.ClosedAsync());

        await match.SendMoveAsync("not an event");
        await match.Mover.ExpectAsync("error");
        await match.PlayOutAsync();
    }

    [Fact]
    public async Task Only_the_default_namespace_over_a_WebSocket_is_served()
    {
        var client = await ConnectAsync();

        await client.SendAsync("40/admin,");
        using var polling = await client.Player.Http.GetAsync("/socket.io/?EIO=4&transport=polling");

        Assert.StartsWith("44/admin,", await client.ReceiveAsync());
        Assert.Equal(HttpStatusCode.BadRequest, polling.StatusCode);
    }

    [Fact]
    public async Task A_client_that_stops_answering_pings_forfeits()
    {
        var wireTime = new FakeTimeProvider();
        // The connection clock is separate from the host's clock, so moving it on does not run
        // down a turn. The restart has to come before the match, which would not outlive it.
        await Host.RestartAsync(options => options with { WireTime = wireTime });
        var match = await StartAsync();

        wireTime.Advance(TimeSpan.FromSeconds(25));
        Assert.Equal("2", await match.Mover.ReceiveAsync());
        await match.Mover.SendAsync("3");
        // The sync makes sure the server has handled the mover's pong before time moves on.
        // Otherwise both players could be overdue, not just the waiter, who left the ping
        // unanswered.
        await match.Mover.SyncAsync();
        wireTime.Advance(TimeSpan.FromSeconds(20));

        (await match.Mover.ExpectAsync("battle_exit")).Has(new { exitUserId = match.Waiter.Uid });
    }
}
