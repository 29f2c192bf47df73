using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Vantolo.Game.Tests;

/// <summary>
/// One game against a <see cref="ScriptedServer"/>, under a comma-decimal culture. Simulated time passes only when a
/// test says so; <see cref="Until"/> runs frames that take none.
/// </summary>
public abstract class WireTest : IDisposable
{
    protected const SocketIOClient.ServerType Battle = SocketIOClient.ServerType.Battle;
    protected const WebSocketClient.ServerType RealTime = WebSocketClient.ServerType.RealTime;

    private const string Account = """
        {"uid":7,"nick":"미나","hash_id":"h7","coin":100,"star":30,"tier":2,"token":"secret-1","token2":"secret-2",
         "playLog":{"win":3,"lose":2,"draw":1},"currBossFailCount":4,
         "character":{"currentCharacter":1,"characterList":[
           {"characterId":1,"costumeList":[{"costumeId":201,"position":2}]},{"characterId":2},{"characterId":3}]},
         "friends":[{"uid":8,"status":2,"hash_id":"h8"},{"uid":9,"status":1,"hash_id":"h9"}],
         "bossRewardInfo":{"1":{"bossLevel":1,"isReward":1},"2":{"bossLevel":2,"isReward":0},"3":{"bossLevel":3,"isReward":0}}}
        """;

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly Lazy<TestGame> game;

    protected WireTest()
    {
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var scripted = Task.FromResult(new ServerEndpoint(Server.Address, AdminKey: "secret-3"));
        game = new(() => new TestGame(server: Endpoint ?? scripted) { HoldsClockForWork = false });
    }

    protected ScriptedServer Server { get; } = new();

    /// <summary>Set before the first use of <see cref="Game"/> to have it talk to something else.</summary>
    protected Task<ServerEndpoint>? Endpoint { get; set; }

    /// <summary>Made on first use, and so on the test's own thread.</summary>
    protected TestGame Game => game.Value.Use();

    /// <summary>What the handlers of a test have heard, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        CultureInfo.CurrentCulture = culture;
        using var server = Server;
        Game.Dispose();
        Assert.DoesNotContain(game.Value.Log.Lines, line => line.Contains("secret", StringComparison.Ordinal));
    }

    protected static void AssertJson(string expected, string actual) =>
        Assert.True(
            JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(actual)), $"Expected {expected}\nbut got {actual}");

    protected static T Decode<T>(string json)
        where T : class => WireJson.Decode<T>(json)!;

    protected Action Note(string what) => () => Heard.Add(what);

    /// <summary>Gives the game an account and the addresses of its sockets, without a request.</summary>
    protected void LogIn()
    {
        Game.Use();
        UserDataManager.Login(Decode<UserInfo>(Account));
        NetworkManager.SetToken(UserDataManager.userInfo.token);
        SpecDataManager.specData.SetSpecDataByKey<SpecOption>("option",
        [
            new() { keyString = "battleServer", value = Server.Address },
            new() { keyString = "realtimeServer", value = $"ws{Server.Address[4..]}/live" },
            new() { keyString = "friendMaxCount", value = "2" },
        ]);
    }

    protected void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long start = Stopwatch.GetTimestamp();
        for (var spinner = default(SpinWait); !Game.Use(condition); spinner.SpinOnce())
        {
            Assert.True(
                Stopwatch.GetElapsedTime(start).TotalSeconds < 60,
                $"Never happened: {what}\n{string.Join('\n', Game.Log.Lines)}");
            Game.Host.Step(0f);
        }
    }

    protected T Next<T>(ConcurrentQueue<T> queue)
    {
        T? next = default;
        Until(() => queue.TryDequeue(out next), $"a {typeof(T).Name} reaches the server");
        return next!;
    }

    protected ScriptedServer.Request NextRequest(string path)
    {
        var request = Next(Server.Requests);
        Assert.Equal($"POST /{path}", request.Line);
        return request;
    }

    /// <summary>Shows that no other request was sent before this point, by making one and seeing it come first.</summary>
    protected void AssertNoRequest()
    {
        bool isAnswered = false;
        Game.Step(2);
        NetRequest_Check.Request(_ => isAnswered = true);
        NextRequest("intro/check").Succeed();
        Until(() => isAnswered);
        Assert.Empty(Server.Requests);
    }

    /// <summary>Takes the game's battle connection through the handshake.</summary>
    protected ScriptedSocket AcceptBattle()
    {
        var socket = Next(Server.Sockets);
        socket.Send("""0{"sid":"e1","upgrades":[],"pingInterval":25000,"pingTimeout":20000,"maxPayload":1000000}""");
        Assert.Equal("40", Next(socket.Messages));
        socket.Send("""40{"sid":"s1"}""");
        Until(() => SocketIOClient.GetState(Battle) == SocketIOClient.States.Open);
        return socket;
    }

    protected ScriptedSocket ConnectRealtime()
    {
        WebSocketClient.ConnectWebSocket(RealTime, () => true);
        Until(() => WebSocketClient.IsOpen(RealTime));
        return Next(Server.Sockets);
    }

    protected void ChangeScene() => Scenes.Activate("Next", Ui.Screen(new SceneTitle()));
}
