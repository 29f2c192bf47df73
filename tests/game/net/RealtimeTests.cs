/*
 * Drives the client's real-time socket against a scripted server and checks both directions of
 * traffic, the heartbeat, pauses and input that has to be dropped. The tables Sent and Received
 * pair client calls and handlers with their JSON. Most tests go through Connect, which logs in,
 * opens the socket and adds a chat handler that writes to Heard, the list they compare at the end.
 * One socket keeps its messages in order, so a good message sent last shows that those before it
 * have been dealt with.
 */
using System.Net.WebSockets;
using System.Text;

namespace Vantolo.Game.Tests;

/// <summary>The real-time socket: its messages, its heartbeat, pauses and bad input.</summary>
public sealed class RealtimeTests : WireTest
{
    /// <summary>
    /// Holds members without their braces, so that rows of Sent can join it with others inside one
    /// object.
    /// </summary>
    private const string Me = """ "uid":7,"nick":"미나","hash_id":"h7" """;
    private const string Target = """ "target_hash_id":"h8" """;

    /// <summary>
    /// Each row gives a call, the action it must send and the members beside that action, without
    /// the outer braces that the test adds.
    /// </summary>
    private static readonly (Action Send, string Action, string Members)[] Sent =
    [
        (WebSocketRequest_GetFriends.Request, "friends", """ "hash_id_list":["h8","h9"] """),
        (() => WebSocketRequest_ProposeFriend.Request("h8"), "propose", $"{Me},{Target}"),
        (() => WebSocketRequest_AcceptFriend.Request("h8"), "accept", $"{Me},{Target}"),
        (() => WebSocketRequest_InviteBattle.Request("h8", "R1"), "frd_battle_invite", $""" {Me},{Target},"room_key":"R1" """),
        (() => WebSocketRequest_RejectBattle.Request("h8"), "frd_battle_reject", $"{Me},{Target}"),
        (() => WebSocketRequest_SendChatting.Request("h8", "안녕"), "send",
            $$""" {{Me}},"message_type":1,"message":"안녕","extra_param":{ {{Target}} } """),
    ];

    /// <summary>
    /// Row order matters: other tests take the proposal as Received[1] and the battle invitation as
    /// Received[3], and the error must stay last because decoded[^1] is cast to its type.
    /// </summary>
    private static readonly (Action<Action<object>> Register, string Message)[] Received =
    [
        (on => WebSocketRegister_GetFriends.Register(on.Invoke),
            """{"action":"friends","data":[{"uid":8,"hash_id":"h8","connection_id":"c","push_id":"p"}]}"""),
        (on => WebSocketRegister_ProposeFriend.Register(on.Invoke),
            """{"data":{"proposed_uid":8,"proposed_nick":"Jun","proposed_hash":"h8"},"action":"proposed"}"""),
        (on => WebSocketRegister_AcceptFriends.Register(on.Invoke),
            """{"data":{"accepted_uid":8,"accepted_nick":"Jun","accepted_hash":"h8"},"action":"accepted"}"""),
        (on => WebSocketRegister_InviteBattle.Register(on.Invoke),
            """
            {"data":{"invitor_uid":8,"invitor_nick":"Jun","invitor_hash":"h8","room_key":"R1"},"action":"frd_battle_invited"}
            """),
        (on => WebSocketRegister_RejectBattle.Register(on.Invoke),
            """{"data":{"rejector_uid":8,"rejector_nick":"Jun","rejector_hash":"h8"},"action":"frd_battle_rejected"}"""),
        (on => WebSocketRegister_ReceiveChatting.Register(on.Invoke), Chat("안녕")),
        (on => WebSocketRegister_Error.Register(on.Invoke),
            """{"action":"error","data":{"target_hash_id":"h8"},"message":"m","statusCode":410}"""),
    ];

    [Fact]
    public void Messages_are_exact_on_the_wire()
    {
        LogIn();
        var socket = ConnectRealtime();
        Assert.Equal(("/live", "Bearer secret-2"), (socket.Target, socket.Headers["Authorization"]));

        // Everything is sent before anything is read, so the loop below also checks that messages
        // leave in the order of the calls.
        Array.ForEach(Sent, message => message.Send());
        foreach (var (_, action, members) in Sent)
            AssertJson($"{{\"action\":\"{action}\",{members}}}", Next(socket.Messages));

        List<object> decoded = [];
        foreach (var (register, message) in Received)
        {
            // Each handler is added just before its own message and stays on, so a packet given to
            // a wrong handler as well would upset the count or the pairing by position.
            register(decoded.Add);
            socket.Send(message);
        }

        Until(() => decoded.Count == Received.Length);
        // Encoding each decoded packet again and comparing it with the message it came from shows
        // up a member that was lost or misread on the way in.
        Assert.All(Received.Zip(decoded), pair => AssertJson(pair.First.Message, WireJson.Encode(pair.Second)));
        // An error's data is decoded in a second step, and status 410 with a target_hash_id has to
        // give the message failure type.
        var details = ((SocketResPacket_Error)decoded[^1]).GetErrorData();
        Assert.Equal("h8", Assert.IsType<SocketResPacket_Error_MessageFail>(details).target_hash_id);
    }

    [Fact]
    public void Frames_are_joined_and_bad_messages_or_handlers_stop_nothing()
    {
        var socket = Connect();
        Game.Log.ExpectsErrors = true;
        WebSocketRegister_ProposeFriend.Register(_ => throw new InvalidOperationException("A faulty handler."));
        // The rows go from text that is not JSON, through wrong shapes and unknown actions, to
        // chat without usable data and a chat line of 1,048,576 characters. The last row is well
        // formed, but its handler throws.
        string[] bad =
        [
            "", "<html>", "[]", "null", """{"action":7}""", """{"action":"other"}""", """{"action":"received"}""",
            """{"action":"received","data":null}""", """{"action":"received","data":[]}""", Chat(new string('x', 1024 * 1024)),
            Received[1].Message,
        ];
        Array.ForEach(bad, message => socket.Send(message));
        // This is valid chat JSON, yet it must not reach Heard, because it comes as a binary
        // message.
        socket.Send(Encoding.UTF8.GetBytes(Chat("binary")), true, WebSocketMessageType.Binary);

        // Each of these characters takes three bytes in UTF-8, so the text alone is 9000 bytes and
        // the message fills ten frames. As 1000 is no multiple of three, some frames end inside a
        // character, and decoding frame by frame would spoil the line.
        string line = new('가', 3000);
        byte[][] frames = [.. Encoding.UTF8.GetBytes(Chat(line)).Chunk(1000)];
        // Arrays compare by reference here, so the last chunk alone ends the message, whatever
        // bytes the others hold.
        Array.ForEach(frames, frame => socket.Send(frame, endOfMessage: frame == frames[^1]));

        Until(() => Heard.Count > 0);
        Assert.Equal([line], Heard);
        // Exactly one error is logged, the handler's; the malformed messages are dropped without
        // one.
        Assert.Contains("A faulty handler.", Assert.Single(Game.Log.TakeErrors()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_handler_added_before_the_first_connection_hears_its_messages()
    {
        LogIn();
        WebSocketRegister_InviteBattle.Register(res => Heard.Add(res.data.room_key));
        var socket = ConnectRealtime();
        WebSocketRegister_ReceiveChatting.Register(res => Heard.Add(res.data.message));

        socket.Send(Received[3].Message);
        socket.Send(Chat("after"));
        Until(() => Heard.Count == 2);
        Assert.Equal(["R1", "after"], Heard);
    }

    [Fact]
    public void An_empty_message_goes_out_every_minute()
    {
        var socket = Connect();
        // The running time is 59, 61, 119 and 121 seconds, so an empty message is due before the
        // second and the fourth send. No gap between sends reaches a minute, so a heartbeat that
        // waited for silence would never go out.
        foreach (float seconds in new[] { 59f, 2f, 58f, 2f })
        {
            Game.Run(seconds);
            WebSocketClient.Send(RealTime, seconds);
        }

        Until(() => socket.Messages.Count == 6);
        Assert.Equal(["59", "", "2", "58", "", "2"], socket.Messages);
    }

    [Fact]
    public void Watching_the_connection_makes_no_garbage_while_it_is_up()
    {
        // The app's own frames only: the test's world makes garbage of its own.
        Connect();
        Game.Run(6f);
        // The counter covers this thread alone and does not fall when garbage is collected, so a
        // single allocation in the 660 frames fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 11 * 60; frame++)
            Game.Host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_pause_or_a_quit_closes_and_a_resume_connects_again_with_the_same_handlers()
    {
        var first = Connect();
        var leaving = WebSocketRegister_ReceiveChatting.Register(_ => Heard.Add("left"));
        Game.App.SetPaused(true);
        // A request made during the pause is neither sent nor kept for later: both sockets must
        // end up without messages.
        WebSocketRequest_GetFriends.Request();
        Game.App.SetPaused(false);
        // The resume has already begun to connect, so this second attempt has to fail at once, and
        // "open" must never be heard.
        WebSocketClient.ConnectWebSocket(RealTime, null, Note("open"), Note("still connecting"));
        // The handler is taken off between the two connections, so "left" in Heard would mean that
        // the new socket had brought it back.
        leaving.Dispose();

        var second = Next(Server.Sockets);
        second.Send(Chat("again"));
        Until(() => Heard.Count > 1 && first.Ending != null);
        Assert.Equal(["still connecting", "again"], Heard);
        // 1000 is the WebSocket code for a normal closure, so the pause closes the socket properly
        // and does not just drop it.
        Assert.Equal("1000 Close", first.Ending);
        Assert.Empty(first.Messages.Concat(second.Messages));

        Game.App.Dispose();
        Assert.True(SpinWait.SpinUntil(() => second.Ending != null, TimeSpan.FromMinutes(1)));
        Assert.Equal("1000 Close", second.Ending);
    }

    /// <summary>
    /// The text goes in unescaped, so it must hold no quote or backslash. The space between the two
    /// closing braces keeps them literal, as a pair would end an interpolation.
    /// </summary>
    private static string Chat(string text) => $$"""
        {"data":{"uid":8,"nick":"Jun","message_type":1,"message":"{{text}}","hash_id":"h8",
            "extra_param":{"target_hash_id":"h7"} },
         "action":"received"}
        """;

    private ScriptedSocket Connect()
    {
        LogIn();
        var socket = ConnectRealtime();
        WebSocketRegister_ReceiveChatting.Register(res => Heard.Add(res.data.message));
        return socket;
    }
}
