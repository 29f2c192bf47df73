/*
 * Tests the board's rules: the seeded generator, dealing, reshuffling, finding moves and choosing
 * a route. Small boards are written as text and read back as text through Boards, with fixed
 * expected results. The wider properties run on random pictures and are compared with an
 * independent source: the base library's Random, a twin board, or a search by brute force.
 */
using CsCheck;

namespace Vantolo.Rules.Tests;

public class BoardStateTests
{
    [Theory]
    [InlineData(1, 534011718, 237820880, 1002897798)]
    [InlineData(42, 1434747710, 302596119, 269548474)]
    public void The_generator_gives_its_known_values(int seed, params int[] expected)
    {
        var random = new SeededRandom(seed);

        Assert.Equal(expected, expected.Select(_ => random.Next()).ToArray());
    }

    [Fact]
    public void The_generator_agrees_with_the_base_library_for_any_seed() =>
        Gen.OneOf(Gen.Int.Uniform, Gen.OneOf(0, -1, int.MinValue, int.MaxValue)).Sample(seed =>
        {
            // The extreme seeds are mixed in because a uniform choice would hardly ever hit them,
            // and int.MinValue has no positive counterpart.
            var (ours, reference) = (new SeededRandom(seed), new Random(seed));
            for (int i = 0; i < 200; i++)
                Assert.Equal(reference.Next(), ours.Next());
        });

    [Theory]
    [InlineData("N,N,N,N", "?,?,?,?", "BB AA")]
    [InlineData("N,,N,N", "?,?,?,?", "#B AA")]
    [InlineData("N,N,N,N", "?,N:3,,?", "CA B.")]
    public void The_deal_fills_each_column_from_the_top(string slots, string blocks, string expected)
    {
        // Entries run up each column from the bottom, column by column. The second entry is
        // therefore the top left cell, where the hole and the C of the later cases appear.
        var layout = new GameJsonData
        {
            width = 2,
            height = 2,
            slotData = slots,
            blockData = blocks,
            randomBlockData = "N:1-2,N:2-2",
        };

        Assert.Equal(expected, BoardState.Deal(layout, 42).Picture());
    }

    [Fact]
    public void A_reshuffle_continues_its_generator_until_there_is_a_move()
    {
        var moves = Boards.Parse("BB AA").Reshuffle(42)!;

        // The two A blocks of the bottom row change places, so the picture stays the same. Blocks
        // that keep their cell are listed too.
        Assert.Equal(["(1,0)(0,0)", "(0,1)(0,1)", "(0,0)(1,0)", "(1,1)(1,1)"], moves.Select(move => $"{move.From}{move.To}"));
    }

    [Fact]
    public void One_seed_gives_one_reshuffle_whatever_order_the_board_was_built_in() =>
        Gen.Select(Boards.AnyPicture, Gen.Int.Uniform).Sample(
            (picture, seed) =>
            {
                // Reshuffle changes the board in place, so a second parse keeps the old state.
                var (before, board) = (Boards.Parse(picture), Boards.Parse(picture));
                var twin = new BoardState(board.Width, board.Height);
                // The twin gets the same cells in another order, which shows whether the result
                // depends on the order of insertion.
                foreach (var (cell, slot) in new SeededRandom(seed).OrderByRandomKey(board.Slots))
                {
                    twin.AddSlot(cell, slot);
                    twin.AddBlock(cell, board.Blocks.GetValueOrDefault(cell));
                }

                var moves = board.Reshuffle(seed);

                Assert.Equal(moves, twin.Reshuffle(seed));
                Assert.Equal(board.Picture(), twin.Picture());
                Assert.Equal(moves != null, board.IsMatchExist());
                // Blocks only trade places among themselves, so the free cells stay the same.
                Assert.True(before.Passable.SetEquals(board.Passable));
                // Comparing references across two boards works only while equal blocks are one
                // shared object.
                Assert.All(moves ?? [], move => Assert.Same(before.Blocks[move.From], board.Blocks[move.To]));
            },
            iter: 300);

    [Theory]
    [InlineData("A#A")]
    [InlineData("AB")]
    [InlineData("..")]
    public void A_board_that_can_never_have_a_move_is_left_as_it_is(string picture)
    {
        // The three pictures lack a route, a pair, and any block at all.
        var board = Boards.Parse(picture);

        Assert.Null(board.Reshuffle(7));
        Assert.Equal(picture, board.Picture());
    }

    [Fact]
    public void The_questions_about_moves_agree_with_brute_force() => Boards.AnyPicture.Sample(
        picture =>
        {
            var board = Boards.Parse(picture);
            var joinable = JoinablePairs(board);

            Assert.Equal(joinable.Count > 0, board.IsMatchExist());
            // The like pair and the open route may be different pairs, because a reshuffle can
            // bring the like blocks to the joined cells.
            Assert.Equal(
                board.BlockPairs().Any(pair => board.IsPair(pair.From, pair.To))
                    && board.BlockPairs().Any(pair => board.BruteForceRoutes(pair.From, pair.To).Any()),
                board.CanReshuffle());
            // Each pair is listed in both directions, so half the count is the number of moves.
            Assert.Equal(joinable.Count / 2, board.GetAllMatchablePos().Count);
            Assert.Equal(
                joinable.Select(pair => board.Blocks[pair.From].BlockString).ToHashSet(), board.GetMatchExistBlockList());
            foreach (var (from, to) in joinable.Take(1))
            {
                // The question must leave the board untouched. Only after that check is the pair
                // really removed, to compare the answer with the truth.
                bool remains = board.IsMatchExistWithout(from, to);
                Assert.Equal(picture, board.Picture());
                board.RemovePair(from, to);
                Assert.Equal(JoinablePairs(board).Count > 0, remains);
            }
        },
        iter: 300);

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 0)]
    public void The_route_choice_takes_the_first_of_the_highest_scores(int scoringRow, int expectedRow)
    {
        // B blocks the middle, leaving a way over the top and one under the bottom. Row -1 scores
        // no cell, so the tie goes to the top. The route's third cell is the middle of the detour
        // and tells which way was taken.
        var route = Boards.Parse("... ABA ...").SelectPath(new(0, 1), new(2, 1), cell => cell.y == scoringRow ? 1 : 0)!;

        Assert.Equal(expectedRow, route[2].y);
    }

    private static List<(GamePos From, GamePos To)> JoinablePairs(BoardState board) =>
        [.. board.BlockPairs()
            .Where(pair => board.IsPair(pair.From, pair.To) && board.BruteForceRoutes(pair.From, pair.To).Any())];
}
