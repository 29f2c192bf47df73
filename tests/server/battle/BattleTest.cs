/*
 * Supplies the battle tests with connected players and with matches at a chosen stage.
 * ConnectAsync logs a player in, MatchAsync pairs two of them but leaves them not yet ready, and
 * StartAsync carries on to the first turn. The map has to be stored before anybody asks for a
 * match, so MatchAsync does that first.
 */
using System.Text.Json.Nodes;
using Vantolo.Rules.Tests;

namespace Vantolo.Server.Tests;

/// <summary>Gets players into matches. A picture, in the form of <see cref="Boards"/>, replaces the first hard map.</summary>
public abstract class BattleTest : ServerTest
{
    protected async Task<BattleClient> ConnectAsync(params GameItemType[] items)
    {
        // The account starts with no coins, so later tests can read earnings directly from the
        // balance. Three of each item are stored before the connection is made.
        var player = await Host.LoginAsync(coin: 0);
        Host.Store(tx => Array.ForEach(items, item => tx.AddItems(player.Uid, item, 3)));
        return await BattleClient.ConnectAsync(player);
    }

    protected async Task<TestMatch> MatchAsync(string? picture = null, object? request = null, params GameItemType[] items)
    {
        UseMap(picture);
        BattleClient[] clients = [await ConnectAsync(items), await ConnectAsync(items)];
        foreach (var client in clients)
            await client.AskAsync("matching_player", request);
        return await TestMatch.JoinAsync(Host, clients);
    }

    protected async Task<TestMatch> StartAsync(string? picture = null, params GameItemType[] items) =>
        await (await MatchAsync(picture, null, items)).BeginAsync();

    /// <summary>Challenges the first boss, up to the first turn, which is the challenger's.</summary>
    protected async Task<TestMatch> ChallengeAsync(BattleClient client)
    {
        await client.AskAsync("matching_bot");
        return await (await TestMatch.JoinAsync(Host, client)).BeginAsync();
    }

    /// <summary>
    /// With null the stored maps stay as they are; otherwise the map saved under grade Hard and id
    /// 1 is replaced.
    /// </summary>
    protected void UseMap(string? picture)
    {
        if (picture == null)
            return;

        var map = Boards.Layout(picture);
        Host.Server.Context.Maps.Save(new SpecMap(MapGrade.Hard, 1, "", map.width, map.height, map.slotData, map.blockData, ""));
    }

    protected static GamePos[] Route(params int[] coordinates) =>
        [.. coordinates.Chunk(2).Select(xy => new GamePos(xy[0], xy[1]))];

    /// <summary>
    /// Single throws if the player is missing or listed twice, so each lookup also checks that
    /// there is exactly one entry.
    /// </summary>
    protected static JsonNode Entry(JsonNode? players, int uid) =>
        players!.AsArray().Single(entry => (int)entry!["uid"]! == uid)!;

    protected static JsonNode Totals(JsonNode result, BattleClient client) => Entry(result["playersData"], client.Uid);
}
