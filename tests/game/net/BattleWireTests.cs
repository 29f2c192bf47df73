/*
 * Compares battle events with literal JSON, using one table for each direction. Sent pairs a
 * request with the event name and packet it must put on the wire. Received pairs a registration
 * with a packet, which is sent twice, decoded and encoded again, so a member that was not read
 * shows up as missing. Some constants are whole objects, while others are bare member lists that
 * the tests wrap in braces. The rows of Sent share static match state and run in the order of the
 * table.
 */
namespace Vantolo.Game.Tests;

/// <summary>Each battle event, in both directions.</summary>
public sealed class BattleWireTests : WireTest
{
    /// <summary>
    /// Decoded into the spec data before sending and also expected inside the matching packets, so
    /// both uses have to stay the same text.
    /// </summary>
    private const string Map = """
        {"grade":2,"id":5,"tag":"t","width":2,"height":1,"slotData":"N,N","blockData":"?,?","randomBlockData":"N:1-2"}
        """;

    private const string Options = """
        {"turnTime":10,"blockDelay":0.06,"timeChargingDelay":0.3,"shuffleDelay":1.2,"firstTurnDelay":3,"seedMax":99999,
         "maxTimeFirstHalf":12,"minTimeFirstHalf":10,"maxTimeSecondHalf":8,"minTimeSecondHalf":6,"startSecondHalfProcess":0.5}
        """;

    private const string Dressed = """{"characterId":1,"costumeList":[{"costumeId":201,"position":2}]}""";
    private const string Shuffle = """[{"itemId":1,"itemCount":1}]""";
    /// <summary>
    /// Only members, without braces, so that rows can append their own. The key must equal the
    /// roomKey that the sending test sets.
    /// </summary>
    private const string Room = """ "uid":7,"roomKey":"R1" """;

    /// <summary>
    /// The JSON form of what Turn builds, in the same order. It is expected in end_turn, received
    /// in next_turn and read record by record in the last test, so a change here affects all three.
    /// </summary>
    private const string Events = """
        [{"eventType":2,"extra":{"uid":-1,"extraInfo":{"seed":5},"itemId":1},"delay":1.5},
         {"eventType":2,"extra":{"uid":-1,"itemId":2,"extraInfo":null},"delay":0},
         {"eventType":1,"extra":{"uid":-1,"team":"B","gPos":[{"x":0,"y":1},{"x":1,"y":1}]},"delay":0.12},
         {"eventType":3,"extra":{"seed":6,"reason":1},"delay":1.2}]
        """;

    /// <summary>
    /// Left without outer braces because the bot's version of this event appends botBlockGroupRate.
    /// </summary>
    private const string Matched = $$"""
        "grade":2,"map":5,"seed":77,"roomKey":"R1","mapHash":"0123abcd","countsFromFirstClear":true,"players":[{"sid":"s","uid":7,"nick":"n","team":"A","star":3,
          "playLog":{"win":1,"lose":2,"draw":3},"character":{{Dressed}},"items":{{Shuffle}}}]
        """;

    /// <summary>
    /// Shared by battle_result and battle_exit; the latter appends who left and whether the battle
    /// was called off.
    /// </summary>
    private const string Result = $$"""
        "teams":[{"team":"A","members":[7],"tileCount":31}],"playersData":[{"uid":7,"nick":"n","tier":1,"coin":2,"star":3,
          "win":4,"lose":5,"draw":6,"currBossLevel":7,"currBossFailCount":8,"items":{{Shuffle}}}],"unpaid":true
        """;

    /// <summary>
    /// The requests are delegates, so nothing is sent when the table is built and they see the
    /// state that the test sets up first. Numbers are expected in short form: 0.05f must be written
    /// as 0.05, not as the longer number that widening it to a double gives.
    /// </summary>
    private static readonly (Action Send, string Name, string Packet)[] Sent =
    [
        (() => NetRequest_MatchStart.Request(PVPGameMode.VS_Single, MapGrade.Hard), "matching_player", Matching(1, "[]", "")),
        (() => NetRequest_MatchFriend.Request(MapGrade.Hard, "R9"), "matching_user", Matching(4, Shuffle, "R9")),
        (() =>
        {
            // Five are put into the account, yet the packet is expected to offer just one.
            UserDataManager.SetGameItem(GameItemType.Shuffle, 5);
            NetRequest_MatchBot.Request(MapGrade.Hard, 6);
        }, "matching_bot", Matching(3, Shuffle, "") + ""","currBossLevel":6,"currBossFailCount":4,"currBossType":1"""),
        (NetRequest_BattleReady.Request, "battle_ready", Room),
        (() => NetRequest_BlockTouch.Request(new GamePos(3, 4)), "block_touch", Room + ""","x":3,"y":4"""),
        (() => NetRequest_EndTurn.Request(-1, 0.05f, Turn()), "end_turn",
            $""" "uid":-1,"roomKey":"R1","isLast":false,"gameProcess":0.05,"eventList":{Events}"""),
        (() => NetRequest_EndTurn.Request(7, 0f, []), "end_turn", Room + ""","isLast":true,"gameProcess":0,"eventList":[]"""),
        (() => NetRequest_PickItem.Request(GameItemType.Spread), "pick_item", Room + ""","itemId":3"""),
        (() => NetRequest_GiveUp.Request(), "battle_give_up", Room + ""","onlyIfCalledOff":false"""),
        (() => NetRequest_GiveUp.Request(onlyIfCalledOff: true), "battle_give_up", Room + ""","onlyIfCalledOff":true"""),
        (NetRequest_Reconnect.Request, "board_sync", Room),
    ];

    /// <summary>
    /// One table can hold these registrations because an Action of object fits where an Action of a
    /// particular packet class is wanted. Once tells whether the registration ends with the first
    /// event or goes on hearing later ones.
    /// </summary>
    private static readonly (Func<Action<object>, Subscription> Register, string Name, bool Once, string Packet)[] Received =
    [
        (NetResponse_MatchComplete_Player.RegisterEvent, "matched_player", true, Matched),
        (NetResponse_MatchComplete_Bot.RegisterEvent, "matched_bot", true, Matched + ""","botBlockGroupRate":[60.5,20]"""),
        (NetResponse_MatchRoom.RegisterEvent, "matched_room", true, """ "roomKey":"R1" """),
        (NetResponse_NextTurn.RegisterEvent, "next_turn", false,
            $""" "player":7,"turnTime":9.5,"delay":1.25,"isTimeOver":1,"team":"A","eventList":{Events}"""),
        (NetResponse_BlockTouch.RegisterEvent, "block_touch", false, """ "x":3,"y":4,"uid":8 """),
        (NetResponse_PickItem.RegisterEvent, "pickup_item", false, """ "uid":8,"itemId":1 """),
        (NetResponse_BattleResult.RegisterEvent, "battle_result", true, Result),
        (NetResponse_BattleExit.RegisterEvent, "battle_exit", false, Result + ""","exitUserId":8,"calledOff":true"""),
        (NetResponse_Reconnected.RegisterEvent, "board_sync", true,
            """
            "isValid":true,"boardInfo":["a"],"curTurn":7,"curTeam":"A","curTurnTime":9.5,"curExtraTurnTime":2.5,"curDelay":0.5
            """),
        (NetResponse_Error.RegisterEvent, "error", false, """ "action":"error","message":"m","statusCode":412,"data":null """),
    ];

    [Fact]
    public void Sent_events_are_exact_on_the_wire()
    {
        var socket = Connect();
        // The map, the options, the room key and the selected item are static state that the
        // requests read. They are set after the login and before the first row is sent.
        SpecDataManager.specData.AddMapData(MapGrade.Hard, [Decode<SpecMap>(Map)]);
        (PVPGameManager.gameOptions, PVPGameManager.roomKey) = (Decode<MatchOption>(Options), "R1");
        LocalUserDataManager.LastSelectedItem = GameItemType.Shuffle;

        foreach (var (send, name, packet) in Sent)
        {
            send();
            // Taking one frame per request keeps the rows apart: a surplus frame would be compared
            // with the next row and fail there.
            string frame = Next(socket.Messages);
            Assert.StartsWith("42[", frame, StringComparison.Ordinal);
            // Dropping the two digits of the packet type leaves plain JSON:
            // 42["block_touch",{...}] becomes ["block_touch",{...}].
            AssertJson($"[\"{name}\",{{{packet}}}]", frame[2..]);
        }
    }

    [Fact]
    public void Received_events_are_read_whole_once_or_every_time()
    {
        var socket = Connect();
        foreach (var (register, name, once, packet) in Received)
        {
            List<object> decoded = [];
            bool isThrough = false;
            register(decoded.Add);
            // Sent last, and events arrive in order, so hearing the mark means that both copies
            // have been dealt with. Without it, a count of one could just mean that the second
            // copy was still on its way.
            SocketIOClient.RegisterOnce<Empty>(Battle, "mark", _ => isThrough = true);

            socket.Send($"42[\"{name}\",{{{packet}}}]");
            socket.Send($"42[\"{name}\",{{{packet}}}]");
            socket.Send("""42["mark",{}]""");
            Until(() => isThrough);

            // The name is part of the comparison only so that a failure tells which row it was.
            Assert.Equal((name, once ? 1 : 2), (name, decoded.Count));
            AssertJson($"{{{packet}}}", WireJson.Encode(decoded[0]));
        }
    }

    [Fact]
    public void A_received_turns_extras_are_read_as_their_records()
    {
        var events = Decode<SocketPacket_Event[]>(Events);

        // The extras have no fixed type on arrival. GetExtra reads the outer record, and the
        // item's own extraInfo needs a second conversion to reach the seed 5.
        var shuffleItem = events[0].GetExtra<SocketPacket_Event_UseItem>()!;
        Assert.Equal(5, WireJson.As<SocketPacket_Event_UseItem_Shuffle>(shuffleItem.extraInfo)!.seed);
        Assert.Null(events[1].GetExtra<SocketPacket_Event_UseItem>()!.extraInfo);
        Assert.Equal([new(0, 1), new(1, 1)], events[2].GetExtra<SocketPacket_Event_BlockClear>()!.gPos);
        // An extra of the wrong shape gives null and does not throw.
        Assert.Null(Decode<SocketPacket_Event>("""{"extra":{"gPos":"none"}}""").GetExtra<SocketPacket_Event_BlockClear>());
    }

    /// <summary>
    /// Gives members without outer braces, so the bot's row can append its own. The user's values
    /// must agree with the account that LogIn sets up. The spaces between the last closing braces
    /// keep them from running into the end of the interpolation.
    /// </summary>
    private static string Matching(int type, string items, string roomKey) => $$"""
        "type":{{type}},"grade":2,"boardSetting":{{Options}},"map":{{Map}},"character":{{Dressed}},
        "requestedRoomKey":"{{roomKey}}",
        "user":{"uid":7,"nick":"미나","star":30,"tier":2,"playLog":{"win":3,"lose":2,"draw":1},"inventory":{"items":{{items}} } }
        """;

    /// <summary>
    /// Must stay in step with Events, entry by entry. The second item sets no extraInfo, which is
    /// expected on the wire as an explicit null.
    /// </summary>
    private static List<SocketPacket_Event> Turn()
    {
        var seed = new SocketPacket_Event_UseItem_Shuffle { seed = 5 };
        return
        [
            Event(GameEventType.Use_Item, 1.5f,
                new SocketPacket_Event_UseItem { uid = -1, itemId = GameItemType.Shuffle, extraInfo = seed }),
            Event(GameEventType.Use_Item, 0f, new SocketPacket_Event_UseItem { uid = -1, itemId = GameItemType.Search }),
            Event(GameEventType.Block_Clear, 0.12f,
                new SocketPacket_Event_BlockClear { uid = -1, team = "B", gPos = [new(0, 1), new(1, 1)] }),
            Event(GameEventType.Shuffle, 1.2f,
                new SocketPacket_Event_Shuffle { seed = 6, reason = (SocketPacket_Event_Shuffle.ShuffleReson)1 }),
        ];

        static SocketPacket_Event Event(GameEventType type, float delay, object extra) =>
            new() { eventType = type, delay = delay, extra = extra };
    }

    /// <summary>
    /// Returns as soon as the opening is done, with the handshake already taken from the queue, so
    /// the next message is the first event a test sends.
    /// </summary>
    private ScriptedSocket Connect()
    {
        LogIn();
        SocketIOClient.ConnectToServer(Battle, null);
        return AcceptBattle();
    }
}
