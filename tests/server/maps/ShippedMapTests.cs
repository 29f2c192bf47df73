using System.Text.Json;

namespace Vantolo.Server.Tests;

public class ShippedMapTests
{
    [Theory]
    [InlineData(MapGrade.Hard, 12)]
    [InlineData(MapGrade.Easy, 6)]
    public void Battle_maps_can_be_played_to_the_last_pair(MapGrade grade, int count)
    {
        var maps = Load(grade);

        Assert.Equal(count, maps.Count);
        Assert.All(maps, map =>
        {
            Assert.Null(LayoutCheck.FindPlayProblem(map));
            for (int seed = 1; seed <= 10; seed++)
            {
                var board = BoardState.Deal(map, seed);
                var random = new Random(seed);
                Assert.InRange(board.TotalBlockCount / 2, 20, 36);
                while (board.Blocks.Count > 0)
                {
                    Assert.True(board.IsMatchExist() || board.Reshuffle(seed) != null, $"Seed {seed} ends in a dead board.");
                    var moves = board.GetAllMatchablePos();
                    var route = moves[random.Next(moves.Count)];
                    board.RemovePair(route[0], route[^1]);
                }
            }
        });
    }

    [Fact]
    public void Each_practice_map_needs_one_turn_more_than_the_one_before()
    {
        var needed = Load(MapGrade.TutorialGame).Select(map => Enumerable.Range(0, 3).First(turns => CanClear(map, turns)));

        Assert.Equal([0, 1, 2], needed);
    }

    [Fact]
    public void No_order_of_moves_makes_a_tutorial_map_reshuffle()
    {
        Assert.All(Load(MapGrade.TutorialGame).Concat(Load(MapGrade.TutorialArea)), map =>
        {
            Assert.Null(LayoutCheck.FindPlayProblem(map));
            Assert.Empty(map.GetRandomBlockTotalList());
            Assert.All(Endings(BoardState.Deal(map, 1), []), ending => Assert.Empty(ending.Board.Blocks));
        });
    }

    [Fact]
    public void Area_maps_can_be_painted_whole_and_order_matters_after_the_first()
    {
        var outcomes = Load(MapGrade.TutorialArea).ConvertAll(map =>
            Endings(BoardState.Deal(map, 1), []).Select(ending => ending.Painted.Count == ending.Board.Slots.Count).ToList());

        Assert.Equal([true, true, true], outcomes.Select(orders => orders.Contains(true)));
        Assert.Equal([false, true, true], outcomes.Select(orders => orders.Contains(false)));
    }

    /// <summary>Plays every order of moves, choosing routes as solo play does: over the most painted cells.</summary>
    private static IEnumerable<(BoardState Board, HashSet<GamePos> Painted)> Endings(BoardState board, HashSet<GamePos> painted)
    {
        if (!board.IsMatchExist())
            return [(board, painted)];

        return board.GetAllMatchablePos()
            .SelectMany(route => new[] { (From: route[0], To: route[^1]), (From: route[^1], To: route[0]) })
            .Select(taps => board.SelectPath(taps.From, taps.To, cell => painted.Contains(cell) ? 1 : 0)!)
            .DistinctBy(route => string.Concat(route.OrderBy(cell => (cell.x, cell.y))))
            .SelectMany(route =>
            {
                var after = board.Clone();
                after.RemovePair(route[0], route[^1]);
                return Endings(after, [.. painted, .. route]);
            });
    }

    private static bool CanClear(GameJsonData map, int turns)
    {
        var board = BoardState.Deal(map, 1);
        while (board.GetAllMatchablePos().Find(IsSimpleEnough) is { } route)
            board.RemovePair(route[0], route[^1]);
        return board.Blocks.Count == 0;

        bool IsSimpleEnough(List<GamePos> route) => GamePathFind.IsLegalPath(board.Passable, route, turns);
    }

    private static List<GameJsonData> Load(MapGrade grade)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "content", "maps", grade.ToString());
        return [.. Enumerable.Range(1, Directory.GetFiles(folder).Length).Select(id =>
        {
            string json = File.ReadAllText(Path.Combine(folder, $"{id}.json"));
            var record = JsonSerializer.Deserialize<SpecMap>(json)!;
            Assert.Equal((grade, id), (record.grade, record.id));
            return JsonSerializer.Deserialize<GameJsonData>(json)!;
        })];
    }
}
