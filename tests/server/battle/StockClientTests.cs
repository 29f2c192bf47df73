/*
 * Plays one whole match between two NodeBattleClient connections and the server, checking that
 * both clients are told the same at each step. The test deals its own copy of the board from the
 * announced map and seed, picks the moves from it, and repeats each removal and reshuffle on it
 * once the server has answered. That copy must stay in step with the server's board, or a later
 * move would not fit it. Host.Time paces the turns, while the separate wireTime drives the
 * heartbeat.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Vantolo.Server.Tests;

public class StockClientTests : ServerTest
{
    [Fact]
    public async Task The_stock_client_plays_a_whole_match_and_keeps_its_heartbeat()
    {
        var wireTime = new FakeTimeProvider();
        // Port 0 lets the system pick a free port, so the clients below read the real address from
        // Host.Server.Address after the restart.
        await Host.RestartAsync(options => options with { Listen = "http://127.0.0.1:0", WireTime = wireTime });
        CommandClient[] players = [await Host.LoginAsync(coin: 0), await Host.LoginAsync(coin: 0)];
        await using (var stranger = NodeBattleClient.Start(Host.Server.Address, token: "guess"))
            Assert.StartsWith("Log in first", (string?)await stranger.ExpectAsync("connect_error"));

        string[] tokens = [.. players.Select(player => (string)player.Account["token2"]!)];
        await using var first = await NodeBattleClient.ConnectAsync(Host.Server.Address, tokens[0]);
        await using var second = await NodeBattleClient.ConnectAsync(Host.Server.Address, tokens[1]);
        NodeBattleClient[] clients = [first, second];

        for (int i = 0; i < clients.Length; i++)
        {
            var user = new { uid = players[i].Uid };
            await clients[i].EmitAsync("matching_player", new { grade = MapGrade.Hard, user });
        }

        var matched = await ExpectAllAsync(clients, "matched_player");
        string roomKey = (string)matched["roomKey"]!;
        var map = Host.Server.Context.Maps.Find(MapGrade.Hard, (int)matched["map"]!)!;
        var board = BoardState.Deal(map.GetGameMapData(), (int)matched["seed"]!);

        for (int i = 0; i < clients.Length; i++)
            await clients[i].EmitAsync("battle_ready", new { uid = players[i].Uid, roomKey });
        var turn = await ExpectAllAsync(clients, "next_turn");
        for (int moves = 0; board.Blocks.Count > 0; moves++)
        {
            // Players and clients share one order, so the index found by uid also picks the
            // connection that must send the move.
            int mover = Array.FindIndex(players, player => player.Uid == (int)turn["player"]!);
            var route = board.GetAllMatchablePos().MaxBy(route => route.Count)!;
            var extra = new { uid = players[mover].Uid, team = (string)turn["team"]!, gPos = route };
            var clear = new { eventType = 1, delay = 0.5, extra };
            var shuffle = new { eventType = 3, delay = 1.25, extra = new { seed = moves + 1, reason = 0 } };
            // With two blocks left the clear empties the board and needs no reshuffle. With four
            // left, a reshuffle goes along if the other two cannot be joined.
            bool isStuck = board.Blocks.Count > 2 && !board.IsMatchExistWithout(route[0], route[^1]);
            object[] eventList = isStuck ? [clear, shuffle] : [clear];

            // A move is taken once the delay that its turn announced has passed.
            Host.Time.Advance(TimeSpan.FromSeconds((double)turn["delay"]!));
            await clients[mover].EmitAsync("end_turn", new { uid = players[mover].Uid, roomKey, eventList });
            // The last clear too is answered by a next_turn, and the battle_result comes after it.
            turn = await ExpectAllAsync(clients, "next_turn");
            board.RemovePair(route[0], route[^1]);
            if (isStuck)
                board.Reshuffle(moves + 1);

            if (moves == 0)
                await BeatAsync();
        }

        var result = await ExpectAllAsync(clients, "battle_result");
        var matchesPlayed = result["playersData"]!.AsArray()
            .Select(totals => (int)totals!["win"]! + (int)totals["lose"]! + (int)totals["draw"]!);
        // Win, lose or draw, the three totals of a player add up to the one match played.
        Assert.Equal([1, 1], matchesPlayed);

        // The server pings, the client must answer in time, and a second sync shows that the answer has been read.
        async Task BeatAsync()
        {
            wireTime.Advance(TimeSpan.FromSeconds(25));
            for (int round = 0; round < 2; round++)
            {
                for (int i = 0; i < clients.Length; i++)
                    await clients[i].EmitAsync("board_sync", new { uid = players[i].Uid, roomKey });
                var syncs = await Task.WhenAll(clients.Select(client => client.ExpectAsync("board_sync")));
                Assert.All(syncs, sync => sync.Has(new { isValid = true }));
            }

            // The beat runs once, after the first move, so the rest of the match has to pass over
            // connections that outlived it.
            wireTime.Advance(TimeSpan.FromSeconds(20));
        }
    }

    private static async Task<JsonNode> ExpectAllAsync(NodeBattleClient[] clients, string eventName)
    {
        var packets = await Task.WhenAll(clients.Select(client => client.ExpectAsync(eventName)));
        // The packets are compared as JSON text, so one distinct text means that the clients got
        // equal packets and the first can stand for them.
        Assert.Single(packets.Select(packet => packet.ToJsonString()).Distinct());
        return packets[0];
    }
}
