using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Vantolo.Server;

namespace Vantolo.Benchmarks;

/// <summary>
/// Plays many whole matches at once over TLS on loopback, and times each move from "end_turn" until both players have its
/// "next_turn". Once a turn has begun, the players move about ten times as fast as people do, and they share the machine
/// with the server.
/// </summary>
internal static class TurnLatency
{
    private const int Matches = 200;
    private const int LeastThinkingMs = 100;
    private const int MostThinkingMs = 500;

    public static async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("vantolo-latency-");
        try
        {
            await using var server = await StandInServer.StartAsync(new ServerOptions { DataDir = folder.FullName });
            List<(BenchmarkPlayer[] Players, JsonElement Matched)> matches = [];
            for (int i = 0; i < Matches; i++)
                matches.Add(await PairAsync(server, i));

            var perMatch = await Task.WhenAll(matches.Select(match => PlayAsync(server, match.Players, match.Matched)));
            double[] times = [.. perMatch.SelectMany(list => list)];
            Report.Heading($"The server, with {Matches} matches at once");
            Report.Line($"From a move to the next turn ({times.Length} moves)", Report.Spread(times));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<(BenchmarkPlayer[], JsonElement)> PairAsync(StandInServer server, int pair)
    {
        // A pair of players to an address, as if each match were played from home.
        var from = new IPAddress([127, 0, (byte)(pair / 250), (byte)(2 + (pair % 250))]);
        BenchmarkPlayer[] players =
            [await BenchmarkPlayer.ConnectAsync(server, from), await BenchmarkPlayer.ConnectAsync(server, from)];
        foreach (var player in players)
            await player.EmitAsync("matching_player", new { grade = MapGrade.Hard, user = new { uid = player.Uid } });
        return (players, await ExpectAsync(players, "matched_player"));
    }

    private static async Task<List<double>> PlayAsync(StandInServer server, BenchmarkPlayer[] players, JsonElement matched)
    {
        string? roomKey = matched.GetProperty("roomKey").GetString();
        var map = server.Context.Maps.Find(MapGrade.Hard, matched.GetProperty("map").GetInt32())!;
        var board = BoardState.Deal(map.GetGameMapData(), matched.GetProperty("seed").GetInt32());
        foreach (var player in players)
            await player.EmitAsync("battle_ready", new { uid = player.Uid, roomKey });

        List<double> times = [];
        var turn = await ExpectAsync(players, "next_turn");
        while (board.IsMatchExist())
        {
            int uid = turn.GetProperty("player").GetInt32();
            var eventList = MakeMove(board, uid, turn.GetProperty("team").GetString());

            // The server takes a move once its turn has begun, the delay that its "next_turn" gave after it came.
            var thinking = TimeSpan.FromMilliseconds(Random.Shared.Next(LeastThinkingMs, MostThinkingMs));
            await Task.Delay(TimeSpan.FromSeconds(turn.GetProperty("delay").GetDouble()) + thinking);

            long sentAt = Stopwatch.GetTimestamp();
            await players.First(player => player.Uid == uid).EmitAsync("end_turn", new { uid, roomKey, eventList });
            turn = await ExpectAsync(players, "next_turn");
            times.Add(Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds);
        }

        await ExpectAsync(players, "battle_result");
        Array.ForEach(players, player => player.Dispose());
        return times;
    }

    private static List<object> MakeMove(BoardState board, int uid, string? team)
    {
        const int seed = 1;
        var gPos = board.GetAllMatchablePos()[0];
        board.RemovePair(gPos[0], gPos[^1]);
        List<object> events = [new { eventType = 1, delay = 0.3, extra = new { uid, team, gPos } }];
        if (!board.IsMatchExist() && board.Reshuffle(seed) != null)
            events.Add(new { eventType = 3, delay = 1.2, extra = new { seed } });
        return events;
    }

    private static async Task<JsonElement> ExpectAsync(BenchmarkPlayer[] players, string eventName) =>
        (await Task.WhenAll(players.Select(player => player.ExpectAsync(eventName))))[0];
}
