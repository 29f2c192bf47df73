using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

/// <summary>A match as its clients see it: a board and areas of their own, kept up from the server's turns alone.</summary>
public sealed class TestMatch
{
    private readonly TestServer host;
    private readonly Dictionary<GamePos, string> owners = [];
    private DateTimeOffset turnHeard;

    private TestMatch(TestServer host, BattleClient[] clients, JsonNode matched)
    {
        (this.host, Clients, Matched) = (host, clients, matched);
        var map = host.Server.Context.Maps.Find((MapGrade)(int)matched["grade"]!, (int)matched["map"]!)!;
        Board = BoardState.Deal(map.GetGameMapData(), (int)matched["seed"]!);
    }

    public BattleClient[] Clients { get; }

    public JsonNode Matched { get; }

    public BoardState Board { get; }

    /// <summary>The latest "next_turn".</summary>
    public JsonNode Turn { get; private set; } = new JsonObject();

    /// <summary>When the current turn begins, on the server's clock: its delay after its "next_turn" came.</summary>
    public DateTimeOffset TurnBegins => turnHeard + TimeSpan.FromSeconds((double)Turn["delay"]!);

    public int MoverUid => (int)Turn["player"]!;

    /// <summary>The client that sends the current move; for a boss, its opponent's.</summary>
    public BattleClient Mover => Clients.FirstOrDefault(client => client.Uid == MoverUid) ?? Clients[0];

    public BattleClient Waiter => Clients.Single(client => client != Mover);

    /// <summary>Takes the matched reply of clients that have asked for a match.</summary>
    public static async Task<TestMatch> JoinAsync(TestServer host, params BattleClient[] clients)
    {
        var matched = await ExpectAllAsync(clients, clients.Length == 1 ? "matched_bot" : "matched_player");
        foreach (var client in clients)
            client.RoomKey = (string)matched["roomKey"]!;
        return new TestMatch(host, clients, matched);
    }

    public static object Shuffle(int seed = 7, double delay = 1.25) =>
        new { eventType = 3, delay, extra = new { seed, reason = 0 } };

    public object Clear(IEnumerable<GamePos> gPos, double delay = 0.5, string? team = null) =>
        new { eventType = 1, delay, extra = new { uid = MoverUid, team = team ?? (string)Turn["team"]!, gPos } };

    public object Use(GameItemType itemId, int seed = 7, double delay = 2) =>
        new { eventType = 2, delay, extra = new { uid = MoverUid, itemId, extraInfo = new { seed } } };

    public Task<JsonNode> ExpectAsync(string eventName) => ExpectAllAsync(Clients, eventName);

    public async Task<TestMatch> BeginAsync()
    {
        foreach (var client in Clients)
            await client.ActAsync("battle_ready");
        await NextTurnAsync();
        return this;
    }

    /// <summary>Sends a move once its turn has begun, as a player's game does.</summary>
    public Task SendMoveAsync(params object?[] eventList)
    {
        UntilTurnBegins();
        return SendMoveNowAsync(eventList);
    }

    /// <summary>Sends a move at once, whether or not its turn has begun.</summary>
    public Task SendMoveNowAsync(params object?[] eventList) => Mover.ActAsync("end_turn", new { uid = MoverUid, eventList });

    /// <summary>Lets the server's clock run on to the moment at which the current turn begins, if it is not past it.</summary>
    public void UntilTurnBegins() => RunClockTo(TurnBegins);

    /// <summary>The server's own options, which set every delay whatever a move declares.</summary>
    public MatchOptions Options => host.Server.Context.Tables.ReadMatchOptions();

    /// <summary>Plays a move, which both players must be sent as it was, with the delays that the rules give it.</summary>
    public async Task MoveAsync(params object[] eventList)
    {
        await SendMoveAsync(eventList);
        await NextTurnAsync();
        var ruled = JsonSerializer.SerializeToNode(eventList)!.AsArray();
        foreach (var step in ruled)
            step!["delay"] = RuleDelay(step);
        Turn.Has(new { eventList = ruled, isTimeOver = 0 });
        Assert.Equal(ruled.Sum(step => (double)step!["delay"]!) + Options.ChargingDelay, (double)Turn["delay"]!, 9);
    }

    /// <summary>
    /// Plays the longest routes until the board is empty, and returns the result, whose counts must be the clients'.
    /// </summary>
    public async Task<JsonNode> PlayOutAsync()
    {
        while (Board.Blocks.Count > 0)
        {
            var route = Board.GetAllMatchablePos().MaxBy(route => route.Count)!;
            bool isStuck = Board.Blocks.Count > 2 && !Board.IsMatchExistWithout(route[0], route[^1]);
            await MoveAsync(isStuck ? [Clear(route), Shuffle()] : [Clear(route)]);
        }

        var result = await ExpectAsync("battle_result");
        foreach (var team in result["teams"]!.AsArray())
            team.Has(new { tileCount = owners.Values.Count(owner => owner == (string)team!["team"]!) });
        return result;
    }

    public async Task TimeOutAsync()
    {
        RunClockTo(TurnBegins + TimeSpan.FromSeconds((double)Turn["turnTime"]!));
        await NextTurnAsync();
        Turn.Has(new { isTimeOver = 1 });
    }

    private void RunClockTo(DateTimeOffset moment)
    {
        if (moment > host.Time.GetUtcNow())
            host.Time.Advance(moment - host.Time.GetUtcNow());
    }

    private double RuleDelay(JsonNode? step) => Options.EventDelay(
        (GameEventType)(int)step!["eventType"]!,
        step["extra"]?["gPos"]?.AsArray().Count ?? 0,
        (GameItemType)((int?)step["extra"]?["itemId"] ?? 0));

    private static async Task<JsonNode> ExpectAllAsync(BattleClient[] clients, string eventName)
    {
        var packets = await Task.WhenAll(clients.Select(client => client.ExpectAsync(eventName)));
        Assert.Single(packets.Select(packet => packet.ToJsonString()).Distinct());
        return packets[0];
    }

    private async Task NextTurnAsync()
    {
        var before = Turn;
        Turn = await ExpectAsync("next_turn");
        turnHeard = host.Time.GetUtcNow();
        Assert.NotEqual((int?)before["player"], MoverUid);
        foreach (var extra in Turn["eventList"]!.AsArray().Select(step => step!["extra"]!))
        {
            if (extra["gPos"] is JsonArray cells)
            {
                var route = cells.Select(cell => new GamePos((int)cell!["x"]!, (int)cell["y"]!)).ToList();
                Board.RemovePair(route[0], route[^1]);
                route.ForEach(cell => owners[cell] = (string)extra["team"]!);
            }
            else if ((int?)extra["itemId"] is null or (int)GameItemType.Shuffle)
            {
                Board.Reshuffle((int)(extra["seed"] ?? extra["extraInfo"]!["seed"])!);
            }
        }
    }
}
