/*
 * Plays the server's side of the battle socket by hand and checks what the static SocketIOClient
 * makes of it. Callbacks add a word to Heard, so a test can assert which of them ran, how often
 * and in what order. Until lets the game go on until a condition holds, and Next takes the oldest
 * waiting socket or message out of its queue. Tests that expect silence wait for the scheduler's
 * pending work to reach zero and step once more, so that a late callback would still be heard.
 */
using System.Net.WebSockets;

namespace Vantolo.Game.Tests;

/// <summary>The battle socket's opening, closing and bad input.</summary>
public sealed class BattleConnectionTests : WireTest
{
    [Fact]
    public void Every_caller_waits_for_open_and_nothing_outlives_a_close()
    {
        LogIn();
        SocketIOClient.ConnectToServer(Battle, Note("first"));
        // This second caller arrives while the first is still opening the connection; both must
        // share one socket and be called once it is open.
        SocketIOClient.ConnectToServer(Battle, NetRequest_BattleReady.Request);
        NetResponse_BlockTouch.RegisterEvent(_ => Heard.Add("registered while opening"));
        Assert.Empty(Heard);
        var socket = AcceptBattle();
        Assert.Equal("/socket.io/?EIO=4&transport=websocket", socket.Target);
        Assert.Equal("Bearer secret-2", socket.Headers["Authorization"]);
        // Taking this message out of the queue leaves only what is sent later for the exact
        // comparison below.
        Assert.Contains("battle_ready", Next(socket.Messages), StringComparison.Ordinal);

        // The close must discard this handler: the event sent on the second connection may reach
        // only "fresh".
        NetResponse_MatchRoom.RegisterEvent(_ => Heard.Add("stale"));
        SocketIOClient.RegisterDropped(Battle, Note("dropped"));
        NetRequest_GiveUp.Request();
        SocketIOClient.DisConnectServer(Battle);
        // Requested after the close, so it must leave no frame: the list below ends with 41, the
        // Socket.IO disconnect packet.
        NetRequest_Reconnect.Request();
        Assert.True(SocketIOClient.IsClosed(Battle));
        Until(() => socket.Ending != null);
        Assert.Equal(["""42["battle_give_up",{"onlyIfCalledOff":false,"uid":7,"roomKey":""}]""", "41"], socket.Messages);

        SocketIOClient.ConnectToServer(Battle, Note("second"));
        socket = AcceptBattle();
        NetResponse_MatchRoom.RegisterEvent(_ => Heard.Add("fresh"));
        socket.Send("""42["matched_room",{}]""");
        Until(() => Heard.Contains("fresh"));
        // "dropped" is missing because a close that the client asked for is not a drop.
        Assert.Equal(["first", "second", "fresh"], Heard);
    }

    [Theory]
    [InlineData("nobody listens")]
    [InlineData("bad address")]
    [InlineData("silence")]
    [InlineData("refusal")]
    [InlineData("drop")]
    public void A_failed_opening_is_reported_once(string fault)
    {
        LogIn();
        // With these two faults no socket ever reaches the scripted server, so the address is set
        // before connecting and there is none to wait for.
        if (fault is "nobody listens" or "bad address")
            SocketIOClient.SetServerURL(Battle, fault == "bad address" ? "no address" : "http://127.0.0.1:1", "");
        SocketIOClient.ConnectToServer(Battle, Note("open"), Note("failed"));
        var socket = fault is "nobody listens" or "bad address" ? null : Next(Server.Sockets);
        switch (fault)
        {
            case "silence":
                // The server accepts but says nothing, so only the client's own time limit can end
                // the opening.
                Game.Run(5.1f);
                break;
            case "refusal":
                socket!.Send("""0{"sid":"e1","upgrades":[],"pingInterval":25000,"pingTimeout":20000}""");
                // The refusal answers the client's connect request, so that request has to arrive
                // first.
                Next(socket.Messages);
                socket.Send("""44{"message":"no"}""");
                break;
            case "drop":
                socket!.Drop();
                break;
        }

        Until(() => Heard.Count > 0 && Game.App.Scheduler.PendingWork == 0 && socket is null or { Ending: not null });
        Game.Step();
        Assert.Equal(["failed"], Heard);
        Assert.True(SocketIOClient.IsClosed(Battle));
    }

    [Fact]
    public void Cancelling_an_opening_calls_nobody_and_leaves_no_connection()
    {
        LogIn();
        SocketIOClient.ConnectToServer(Battle, Note("open"), Note("failed"));
        var socket = Next(Server.Sockets);
        // The server has not yet answered the handshake, so neither the open nor the failure
        // callback has run, and neither may run later.
        SocketIOClient.DisConnectServer(Battle);
        Until(() => socket.Ending != null && Game.App.Scheduler.PendingWork == 0);
        Game.Step();
        Assert.Empty(Heard);
    }

    /// <summary>
    /// Three ways to lose a connection: a Socket.IO disconnect, an Engine.IO close, and a socket
    /// that drops without a word.
    /// </summary>
    [Theory]
    [InlineData("41")]
    [InlineData("1")]
    [InlineData(null)]
    public void A_drop_is_reported_after_the_last_event_even_while_paused(string? lastFrame)
    {
        var socket = Connect();
        SocketIOClient.RegisterDropped(Battle, Note("dropped"));
        Game.App.SetPaused(true);
        socket.Send(Room("last"));
        if (lastFrame != null)
        {
            socket.Send(lastFrame);
        }
        else
        {
            // Frames on one socket keep their order, but a bare drop could overtake the event, so
            // the event must be heard first.
            Until(() => Heard.Count > 0);
            socket.Drop();
        }

        Until(() => SocketIOClient.IsClosed(Battle) && Game.App.Scheduler.PendingWork == 0);
        Game.Step();
        Assert.Equal(["last", "dropped"], Heard);
    }

    [Fact]
    public void Bad_events_are_dropped_and_the_next_still_arrives()
    {
        var socket = Connect();
        // Each entry is malformed, of the wrong shape, too large or without a listener. None may
        // reach the "room" handler, close the connection or swallow the good event that follows.
        string[] frames =
        [
            "", "what", "4", "42", "42{", "42[]", "42[7]", """42["room" """, """42["room"]""", """42["room",null]""",
            """42["room",[1]]""", """42["room",{"roomKey":7}]""", """42["other",{}]""", """431[{}]""", "0{", "40{",
            Room(new string('x', 1024 * 1024)), """451-["room",{"_placeholder":true,"num":0}]""",
        ];
        foreach (string frame in frames)
        {
            socket.Send(frame);
            socket.Send([1, 2], true, WebSocketMessageType.Binary);
            socket.Send(Room("next"));
            // Also stops on a close, so that the assertion fails at once and names the frame. Its
            // name is cut to 40 characters because one frame is over a megabyte long.
            Until(
                () => Heard.Count > 0 || SocketIOClient.IsClosed(Battle),
                $"the event after {frame[..Math.Min(40, frame.Length)]}");
            Assert.Equal((frame, "next"), (frame, Heard.SingleOrDefault()));
            Heard.Clear();
        }

        // An Engine.IO ping. Getting the pong as the next message also shows that the client sent
        // nothing in reply to the bad frames.
        socket.Send("2");
        Assert.Equal("3", Next(socket.Messages));
    }

    [Fact]
    public void Events_keep_their_order_both_ways()
    {
        var socket = Connect();
        string[] keys = [.. Enumerable.Range(0, 1000).Select(i => FormattableString.Invariant($"{i}"))];
        foreach (string key in keys)
        {
            // Sending and receiving are interleaved, so both directions are busy at once.
            socket.Send(Room(key));
            SocketIOClient.Emit(Battle, "room", new SocketResPacket_MatchRoom { roomKey = key });
        }

        Until(() => Heard.Count == keys.Length && socket.Messages.Count == keys.Length);
        Assert.Equal(keys, Heard);
        Assert.Equal(keys.Select(Room), socket.Messages);
    }

    private static string Room(string key) => $$"""42["room",{"roomKey":"{{key}}"}]""";

    private ScriptedSocket Connect()
    {
        LogIn();
        SocketIOClient.ConnectToServer(Battle, null);
        var socket = AcceptBattle();
        // The silent opening above fails within 5.1 seconds; running for 6 shows that this limit
        // does not end a connection that did open.
        Game.Run(6f);
        SocketIOClient.Register<SocketResPacket_MatchRoom>(Battle, "room", res => Heard.Add(res.roomKey));
        return socket;
    }
}
