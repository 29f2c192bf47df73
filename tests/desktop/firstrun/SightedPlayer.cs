using System.Numerics;
using System.Text.Json;
using Vantolo.Engine;
using Vantolo.Rules;

namespace Vantolo.Desktop.Tests;

/// <summary>Plays the real program by what its window shows, with the X pointer and keyboard.</summary>
internal sealed class SightedPlayer(RealWindow window)
{
    /// <summary>No screen has anything here, so a click that comes too late does no harm on the next.</summary>
    private static readonly Vector2 Corner = new(-350, 630);

    /// <summary>Waits until the window looks like that, and gives that look.</summary>
    public async Task<Sight> UntilAsync(Func<Sight, bool> looksRight, string what)
    {
        Sight? sight = null;
        await window.UntilAsync(picture => looksRight(sight = new Sight(picture)), what);
        return sight!;
    }

    public async Task TapWhenAsync(Func<Sight, bool> looksRight, string what)
    {
        await UntilAsync(looksRight, what);
        await ClickAsync(Corner);
    }

    public async Task PressAsync(Func<Sight, Vector2?> find, string what) =>
        await ClickAsync(find(await UntilAsync(sight => find(sight) is not null, what))!.Value);

    /// <summary>One click finishes a page's typing, unless that has ended by itself, and the next turns the page.</summary>
    public async Task ReadRulesAsync(Func<Sight, bool> hasGoneOn, string what)
    {
        while (await UntilAsync(sight => sight.RulePage is not null || hasGoneOn(sight), what) is { RulePage: not null } page)
        {
            await ClickAsync(Corner);
            await UntilAsync(
                sight => sight.RulePage != page.RulePage || sight.IsRulePageTyped != page.IsRulePageTyped, "the page answers");
        }
    }

    /// <summary>Reads the rules, then clears the grade's boards by their longest routes, which also paints them whole.</summary>
    public async Task TakeLessonAsync(string grade)
    {
        foreach (var map in MapsOf(grade))
        {
            var (screen, board) = (BoardOnScreen.Practice(map), BoardState.Deal(map, seed: 1));
            await ReadRulesAsync(
                sight => screen.Read(sight).Keys.ToHashSet().SetEquals(board.Blocks.Keys), $"a board of {grade}");
            while (board.GetAllMatchablePos().MaxBy(route => route.Count) is { } route)
            {
                await ClickAsync(screen.CentreOf(route[0]), screen.CentreOf(route[^1]));
                board.RemovePair(route[0], route[^1]);
            }
        }

        await PressAsync(sight => sight.FindGoButton(), $"the end of {grade}");
    }

    /// <summary>Takes every turn until the score has been counted. Returns how many tiles there were at each turn.</summary>
    public async Task<List<int>> PlayMatchAsync(string grade)
    {
        var maps = MapsOf(grade);
        var screen = BoardOnScreen.Battle(maps[0]);
        var deals = maps.ConvertAll(map => BoardState.Deal(map, seed: 1));
        var everOccupied = new HashSet<GamePos>();
        var tilesLeft = new List<int>();
        while (true)
        {
            List<GamePos>? route = null;
            var sight = await UntilAsync(
                sight => sight.IsScoreCounted || (route = FindMove(sight)) is not null, "a turn, or the score");
            if (route is null)
                return tilesLeft;

            tilesLeft.Add(screen.Read(sight).Count);
            var bothMoved = Math.Max(tilesLeft[^1] - 4, 0);
            await ClickAsync(screen.CentreOf(route[0]), screen.CentreOf(route[^1]));
            await UntilAsync(now => !now.IsOwnTurn || screen.Read(now).Count <= bothMoved, "the turn passes");
        }

        List<GamePos>? FindMove(Sight sight)
        {
            // A tile without its twin means that something still covers the board.
            var tiles = sight.IsOwnTurn ? screen.Read(sight) : [];
            if (tiles.Count == 0 || tiles.CountBy(tile => tile.Value).Any(kind => kind.Value % 2 == 1))
                return null;

            // The server has picked the map: it is the smallest one with room for every tile seen so far.
            everOccupied.UnionWith(tiles.Keys);
            var deal = deals.Where(deal => everOccupied.IsSubsetOf(deal.Blocks.Keys)).MinBy(deal => deal.Blocks.Count)!;
            var board = new BoardState(deal.Width, deal.Height);
            foreach (var (cell, slot) in deal.Slots)
                board.AddSlot(cell, slot);
            foreach (var (cell, kind) in tiles)
                board.AddBlock(cell, kind);
            return board.GetAllMatchablePos().MinBy(route => route.Count);
        }
    }

    private static List<GameJsonData> MapsOf(string grade) =>
    [
        .. Directory.GetFiles(Content.PathOf($"maps/{grade}")).Order(StringComparer.Ordinal)
            .Select(file => JsonSerializer.Deserialize<GameJsonData>(File.ReadAllText(file))!),
    ];

    private Task ClickAsync(params Vector2[] places) => window.ClickAsync(places.Select(Sight.ToPixel));
}
