using System.Text.Json;
using System.Text.Json.Nodes;
using Vantolo.Rules.Tests;

namespace Vantolo.Game.Tests;

/// <summary>A battle in which the test is the server, and so chooses what comes and in which order.</summary>
public abstract class ScriptedBattleTest : WireTest
{
    protected const int Me = 7, Rival = 8, Computer = -1;

    private ScriptedSocket socket = null!;

    protected BattleDriver Player { get; private set; } = null!;

    protected GameBoard_PVP Board => Player.Board;

    /// <summary>Cells written as "xy" pairs of digits: "00 10 20".</summary>
    protected static GamePos[] Cells(string cells) =>
        [.. cells.Split(' ').Select(cell => new GamePos(cell[0] - '0', cell[1] - '0'))];

    protected static object Clear(int uid, string cells, float delay = 0f) => new
    {
        eventType = 1,
        delay,
        extra = new { uid, team = TeamOf(uid), gPos = Cells(cells).Select(cell => new { cell.x, cell.y }) },
    };

    /// <summary>A use of the shuffle item that allows it no time at all.</summary>
    protected static object ShuffleItem(int uid, int seed) =>
        new { eventType = 2, delay = 0, extra = new { uid, itemId = 1, extraInfo = new { seed } } };

    /// <summary>An event of a type that the game does not know, which only takes time.</summary>
    protected static object Unknown(float delay) => new { eventType = 99, delay };

    /// <summary>Enters a battle in which both sides hold one of the item.</summary>
    protected void Begin(string map, int opponent = Rival, GameItemType item = GameItemType.Shuffle, Action? duringIntro = null)
    {
        LogIn();
        PVPGameManager.gameOptions = new MatchOption { blockDelay = 0.1f, shuffleDelay = 1f };
        PVPGameManager.gameMapSpec = new SpecMap(Boards.Layout(map), MapGrade.Hard, 1, "");
        PVPGameManager.gameMapSeed = 1;
        PVPGameManager.players = [Seat(Me), Seat(opponent)];
        SocketIOClient.ConnectToServer(Battle, null);
        socket = AcceptBattle();
        SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Game, LoadingType.None);
        Player = new BattleDriver(Game);
        duringIntro?.Invoke();
        Game.Until(() => Player.IsUncovered);
        Assert.Equal(["battle_ready"], Sent().Select(message => message.Name));

        SocketResPacket_PlayerInfo Seat(int uid) =>
            new() { uid = uid, nick = "Yes", team = TeamOf(uid), items = [new() { itemId = item, itemCount = 1 }] };
    }

    protected void NextTurn(int player, params object[] eventList) => NextTurn(player, 0f, eventList);

    protected void NextTurn(int player, float delay, object[] eventList) =>
        Receive("next_turn", TurnPacket(player, delay, eventList));

    protected static object TurnPacket(int player, float delay, params object[] eventList) =>
        new { player, team = TeamOf(player), turnTime = 10, delay, isTimeOver = 0, eventList };

    /// <summary>Sends an event on its way to the game.</summary>
    protected void Post(string name, object packet) => socket.Send("42" + JsonSerializer.Serialize<object[]>([name, packet]));

    /// <summary>Delivers an event to the game without letting any time pass.</summary>
    protected void Receive(string name, object packet)
    {
        var hasArrived = false;
        SocketIOClient.RegisterOnce<JsonObject>(Battle, "marker", _ => hasArrived = true);
        Post(name, packet);
        Post("marker", new { });
        Until(() => hasArrived);
    }

    /// <summary>All that the game has sent since the last call.</summary>
    protected List<(string Name, JsonNode Packet)> Sent()
    {
        SocketIOClient.Emit(Battle, "marker", new JsonObject());
        List<(string, JsonNode)> sent = [];
        while (JsonNode.Parse(Next(socket.Messages)[2..]) is { } message && (string)message[0]! is var name and not "marker")
            sent.Add((name, message[1]!));
        return sent;
    }

    /// <summary>The events of the one move that the game has sent since the last call.</summary>
    protected SocketPacket_Event[] SentMove() =>
        [.. Decode<SocketReqPacket_EndTurn>(Sent().Single(sent => sent.Name == "end_turn").Packet.ToJsonString()).eventList];

    private static string TeamOf(int uid) => uid == Me ? "blue" : "red";
}
