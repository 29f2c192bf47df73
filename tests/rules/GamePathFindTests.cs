/*
 * Checks the route search between two blocks on small boards drawn as text, with rows parted by
 * spaces and the last row at y = 0. Fixed pictures pin down which routes come back and in what
 * order, random pictures compare the search with a brute-force listing, and the last cases judge
 * whole moves on one board. The searches are called with a limit of two turns.
 */
using CsCheck;

namespace Vantolo.Rules.Tests;

public class GamePathFindTests
{
    /// <summary>
    /// Among the shortest routes, those with the fewest turns are kept: in "..A A.." the staircase
    /// through (1,0) and (1,1) is no longer than the expected two, but turns twice instead of once.
    /// The way through "#.A ..# A##" would need three turns, so the list is empty, not null.
    /// </summary>
    [Theory]
    [InlineData("AA", "(0,0)(1,0)")]
    [InlineData("..A A..", "(0,0)(0,1)(1,1)(2,1)", "(0,0)(1,0)(2,0)(2,1)")]
    [InlineData("... ABA ...", "(0,1)(0,2)(1,2)(2,2)(2,1)", "(0,1)(0,0)(1,0)(2,0)(2,1)")]
    [InlineData("#..A A..#", "(0,0)(1,0)(1,1)(2,1)(3,1)", "(0,0)(1,0)(2,0)(2,1)(3,1)")]
    [InlineData("... ... ABA", "(0,0)(0,1)(1,1)(2,1)(2,0)")]
    [InlineData("#.A A..", "(0,0)(1,0)(2,0)(2,1)")]
    [InlineData("ABA")]
    [InlineData("#.A ..# A##")]
    public void The_best_routes_come_in_discovery_order(string picture, params string[] expected)
    {
        var board = Boards.Parse(picture);
        var ends = board.CellsOf(BlockFactory.AllKindBlocks["N:1"]);

        var routes = GamePathFind.GetPaths(board.Passable, ends[0], ends[1], 2)!;

        Assert.Equal(expected, routes.Select(route => string.Concat(route)));
    }

    [Fact]
    public void A_cell_is_joined_to_itself_by_no_route()
    {
        var (open, cell) = (new HashSet<GamePos>(), new GamePos(1, 1));

        // Null stands for the same cell given twice; two different cells without a route give an
        // empty list instead.
        Assert.True(GamePathFind.IsPathExist(open, cell, cell, 2));
        Assert.Null(GamePathFind.GetPaths(open, cell, cell, 2));
        Assert.Null(GamePathFind.GetPath(open, cell, cell, 2));
    }

    [Fact]
    public void The_search_finds_a_shortest_legal_route_whenever_brute_force_finds_any() => Boards.AnyPicture.Sample(
        picture =>
        {
            var board = Boards.Parse(picture);
            foreach (var (from, to) in board.BlockPairs())
            {
                var legal = board.BruteForceRoutes(from, to).ToList();
                var found = GamePathFind.GetPaths(board.Passable, from, to, 2)!;

                Assert.Equal(legal.Count > 0, GamePathFind.IsPathExist(board.Passable, from, to, 2));
                Assert.Equal(legal.Count > 0, found.Count > 0);
                Assert.All(found, route => Assert.Contains(route, legal));
                Assert.All(found, route => Assert.Equal(legal.Min(other => other.Count), route.Count));
                Assert.All(legal, route => Assert.True(GamePathFind.IsLegalPath(board.Passable, route, 2)));
            }
        },
        iter: 300);

    /// <summary>
    /// Each row is a flat list of x, y pairs, with A at (0,0) and (2,0) and B between them. The
    /// route off the board mirrors the legal one and fails only because its y is -1.
    /// </summary>
    [Theory]
    [InlineData("round the block between them", true, 0, 0, 0, 1, 1, 1, 2, 1, 2, 0)]
    [InlineData("one cell", false, 0, 0)]
    [InlineData("a jump over a cell", false, 0, 0, 2, 0)]
    [InlineData("through another block", false, 0, 0, 1, 0, 2, 0)]
    [InlineData("a diagonal step", false, 0, 0, 1, 1, 2, 0)]
    [InlineData("off the board", false, 0, 0, 0, -1, 1, -1, 2, -1, 2, 0)]
    [InlineData("more than two turns", false, 0, 0, 0, 1, 0, 2, 1, 2, 1, 1, 2, 1, 2, 0)]
    [InlineData("back on itself", false, 0, 0, 0, 1, 0, 2, 0, 1, 1, 1, 2, 1, 2, 0)]
    [InlineData("to a block of another kind", false, 0, 0, 0, 1, 1, 1, 1, 0)]
    public void A_move_is_legal_only_along_a_real_route_to_the_same_kind(string why, bool expected, params int[] coordinates)
    {
        var route = coordinates.Chunk(2).Select(cell => new GamePos(cell[0], cell[1])).ToList();

        Assert.True(expected == Boards.Parse("... ... ABA").IsLegalMove(route), why);
    }
}
