/*
 * Plays the board through real taps on a rendered game and checks rules and screen side by side.
 * Deal lays out a picture, rig.Tap goes through the pointer, and rig.Picture reads back the blocks
 * as drawn, which can lag behind Board.blocks while animations run. Rows are written from the top
 * down, so in "BB AA" the A blocks are at y 0. InitBoard has to come before the first deal, and
 * the constructor sees to it.
 */
using Vantolo.Rules.Tests;

namespace Vantolo.Game.Tests;

public sealed class GameBoardTests : IDisposable
{
    private readonly BoardRig<GameBoard> rig = new();
    /// <summary>
    /// The callback given to InitBoard adds the number of blocks still listed each time it runs, so
    /// the list shows both how often it ran and at what moment.
    /// </summary>
    private readonly List<int> blocksListedAtEnd = [];

    public GameBoardTests() => Board.InitBoard(
        BlockResourceData.Default, SlotResourceData.Default, MatchResourceData.Left,
        () => blocksListedAtEnd.Add(Board.blocks.Count));

    private GameBoard Board => rig.Board;

    private TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The space is 640 by 1000 and a side is at most 64, so the smallest limit wins: 12 columns
    /// give 640 / 12 = 53.333, and 20 rows give 1000 / 20 = 50.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 64f)]
    [InlineData(12, 8, 53.333f)]
    [InlineData(4, 20, 50f)]
    public void Cells_shrink_to_the_space_and_stay_centred(int width, int height, float side)
    {
        // A small board comes first, so that the second deal has to work out the size again.
        Deal("AA");
        Deal(string.Join(' ', Enumerable.Repeat(new string('A', width), height)));

        var corner = Board.blocks[new GamePos(0, 0)].rt.WorldBounds;
        Assert.Equal(side, corner.Width, 0.01f);
        Assert.Equal(-side * width / 2f, corner.Min.X, 0.01f);
        Assert.Equal(-side * height / 2f, corner.Min.Y, 0.01f);
    }

    [Fact]
    public void Every_kind_has_a_picture_of_its_own()
    {
        // One block for each of the twenty letters, so two kinds that shared a sprite would lower
        // the distinct count.
        Deal("ABCDE FGHIJ KLMNO PQRST");

        var pictures = Game.FindAll<BlockResource_Normal>().Select(art => art.imageArt.Sprite);
        Assert.Equal(Block_Normal.ArtCount, pictures.Distinct().Count());
    }

    [Fact]
    public void A_seed_deals_the_agreed_board_and_a_malformed_layout_leaves_it_alone()
    {
        // Four random cells are filled from two blocks of kind 1 and two of kind 2, which seed 42
        // has to place as "BB AA".
        Board.SetBoard(Boards.Layout("?? ??", "N:1-2,N:2-2"), 42);
        rig.Tap((0, 0));

        // The layout is refused before anything changes, so both the blocks and the selection made
        // by the tap survive.
        var error = Assert.Throws<LayoutException>(() => Board.SetBoard(Boards.Layout("????", "N:1-2"), 42));

        Assert.Contains("2 blocks for 4 random cells", error.Message);
        Assert.Equal("BB AA", rig.Picture());
        Assert.Equal(new GamePos(0, 0), Board.prevSelectPos);
    }

    [Fact]
    public void Taps_select_deselect_move_the_selection_and_shake_a_pair_without_a_route()
    {
        Deal("ABBA");

        rig.Tap((0, 0), (0, 0));
        Assert.Equal(GamePos.None, Board.prevSelectPos);

        rig.Tap((1, 0), (0, 0));
        Assert.Equal(rig.PointOf(new GamePos(0, 0)), Assert.Single(Board.effectParent.Children).Position.XY());

        // Both ends are A, but the B blocks fill the only row between them, so there is no route
        // and the pair shakes.
        rig.Tap((3, 0));
        var shaking = Board.blocks.Where(block => block.Value.Node.Require<Animator>().Layer().StateName == "Shake");
        Assert.Equal([0, 3], shaking.Select(block => block.Key.x));
        Assert.Empty(Board.effectParent.Children);
        Assert.Equal(GamePos.None, Board.prevSelectPos);
        // Five taps make four select sounds.
        Assert.Equal(Enumerable.Repeat("ingame_block_select", 4), rig.Sounds);
    }

    [Fact]
    public void A_pair_leaves_the_rules_at_once_and_the_screen_after_its_line()
    {
        Deal(".... ABBA");

        rig.Tap((0, 0), (3, 0));

        Assert.Equal(0.5f, Board.GetRemainBlockPercent());
        Assert.Contains(new GamePos(0, 0), Board.passableList);
        Assert.Equal(".... ABBA", rig.Picture());
        // Cells are 64 wide, so the first block's centre is (-96, -32). The line starts half a
        // cell higher, at the block's edge, runs through the empty row at y 32 and comes down to
        // the edge of the last block.
        var line = Game.Find<MatchLine_LineRenderer>().line;
        Assert.Equal(
            [new(-96f, 0f), new(-96f, 32f), new(-32f, 32f), new(32f, 32f), new(96f, 32f), new(96f, 0f)],
            Enumerable.Range(0, line.PointCount).Select(i => line.GetPoint(i).XY()));

        // The next pair is taken while the first is still on the screen, so a clear must not lock
        // the board.
        rig.Tap((1, 0), (2, 0));
        // The end is reported once, while one block of the last pair is still listed.
        Assert.Equal([1], blocksListedAtEnd);
        Game.Until(() => Board.blockParent.Children.Count + Board.effectParent.Children.Count == 0, seconds: 2f);
    }

    [Fact]
    public void A_reshuffle_calls_back_at_once_holds_taps_off_and_rebinds_the_blocks()
    {
        Deal("BB AA");
        var (left, right) = (Board.blocks[new GamePos(0, 0)], Board.blocks[new GamePos(1, 0)]);
        var lockedAtCallback = false;
        rig.Tap((0, 1));

        Board.ShuffleArts(42, () => lockedAtCallback = Board.IsLock());
        // The board is locked, so this tap must not select anything, and the selection from before
        // the reshuffle is gone.
        rig.Tap((0, 1));

        Assert.True(lockedAtCallback);
        Assert.Equal(GamePos.None, Board.prevSelectPos);
        Game.Until(() => !Board.IsLock(), seconds: 1.2f);
        // With seed 42 the two A blocks change places, so the tap on the left one below must
        // select its new cell.
        Assert.Equal(rig.PointOf(new GamePos(0, 0)), right.Node.Position.XY());
        Game.Tap(left);
        Assert.Equal(new GamePos(1, 0), Board.prevSelectPos);
    }

    [Fact]
    public void The_board_reshuffles_itself_when_a_clear_leaves_no_move()
    {
        Deal("AB#C BA#C");

        rig.Tap((3, 0), (3, 1));
        Game.Run(2f);

        // Two A and two B fit the square in six ways. The two diagonal ones have no move, which
        // leaves these four.
        Assert.Contains(rig.Picture(), new[] { "AA#. BB#.", "BB#. AA#.", "AB#. AB#.", "BA#. BA#." });
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    public void A_deal_without_a_move_is_mended_unless_another_player_shares_its_seed(int seed, bool hasMove)
    {
        Board.SetBoard(Boards.Layout("AB BA"), seed);

        Assert.Equal(hasMove, Board.IsMatchExist());
    }

    [Fact]
    public void A_reshuffle_that_cannot_succeed_leaves_the_board_as_it_is()
    {
        // Walls part all the cells, so no order of the blocks gives a route. The callback must
        // still run, and no lock may remain.
        Deal("A#B#A#B");
        var calledBack = false;

        Board.ShuffleArts(5, () => calledBack = true);

        Assert.True(calledBack);
        Assert.False(Board.IsLock());
        Assert.Equal("A#B#A#B", rig.Picture());
    }

    [Fact]
    public void Skipping_animations_ends_a_clear_and_a_reshuffle_under_way()
    {
        Deal("AB#C BA#C");
        rig.Tap((3, 0), (3, 1));

        Board.SetSkipAnimation(true);
        // One step has to finish the clear and also the reshuffle that follows from it.
        Game.Step();

        Assert.False(Board.IsLock());
        Assert.Empty(Board.effectParent.Children);
        Assert.Equal("AABB", string.Concat(rig.Picture().Where(char.IsLetter).Order()));
    }

    [Fact]
    public void Nothing_of_an_interrupted_game_reaches_the_views_of_the_next()
    {
        Deal("AB#C BA#C");
        rig.Tap((3, 0), (3, 1));
        // Stops in the middle of the clear, so its remaining steps are still due when the next
        // board is dealt.
        Game.Run(0.3f);

        Deal("DDEE FFGG");
        rig.Tap((0, 0));
        Game.Run(3f);

        Assert.Equal("DDEE FFGG", rig.Picture());
        // A late release from the old game would push the count below zero, and a lost one would
        // leave it above.
        Assert.Equal(0, Board.lockCount);
        Assert.Equal([Board.prevSelectObj!], Board.effectParent.Children);
    }

    /// <summary>
    /// The seed is not 0, as the board would then mend a picture that has no move.
    /// </summary>
    private void Deal(string picture) => Board.SetBoard(Boards.Layout(picture), 1);
}
