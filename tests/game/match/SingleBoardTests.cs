/*
 * Plays single-player games on a board rig and checks painting, sounds, restarts and the end of
 * the game. The constructor sets the static match options and adds the manager to the board's
 * node; a test then lays out a map with Start and drives it by taps, pointer events and frames.
 * The callback passed in Start records the occupied share in paintedAtEnd, so that list shows both
 * how often a game ended and how much was painted by then.
 */
using Vantolo.Rules.Tests;

namespace Vantolo.Game.Tests;

public sealed class SingleBoardTests : IDisposable
{
    private readonly BoardRig<GameBoard_Single> rig = new();
    private readonly KivoManager_Single manager;
    private readonly List<float> paintedAtEnd = [];

    public SingleBoardTests()
    {
        PVPGameManager.gameOptions = new MatchOption { blockDelay = 0.06f };
        manager = Board.Node.Add(new KivoManager_Single { gameBoard = Board });
    }

    private GameBoard_Single Board => rig.Board;

    private TestGame Game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_board_is_played_to_its_end(bool isAreaMode)
    {
        // Seven rows of ten make 70 cells, the divisor used below. The five middle rows hold eight
        // random slots each, 40 in all, which twenty numbers with two blocks apiece fill exactly.
        var rows = $".......... {string.Join(' ', Enumerable.Repeat(".????????.", 5))} ..........";
        Start(rows, isAreaMode, string.Join(',', Enumerable.Range(1, 20).Select(number => $"N:{number}-2")));
        HashSet<GamePos> crossed = [];

        for (var pair = 0; pair < 20; pair++)
        {
            Game.Until(() => !Board.IsLock() && Board.occupyingCount == 0);
            var route = Board.State.GetAllMatchablePos()[0];
            // The path has to be asked for before rig.Play clears the two blocks. A set is used
            // because a cell crossed by several routes is painted once.
            crossed.UnionWith(Board.SelectPath(route[0], route[^1])!);
            rig.Play(route);
            if (pair == 8)
                Game.Shot($"single-{(isAreaMode ? "area" : "plain")}");
        }

        Game.Run(2f);
        Assert.Equal([isAreaMode ? crossed.Count / 70f : 0f], paintedAtEnd);
        Assert.Equal(isAreaMode ? crossed : [], Board.areaObjects.Keys.ToHashSet());
        Assert.Empty(Game.FindAll<BlockObject>());
    }

    [Fact]
    public void A_route_is_painted_cell_by_cell_and_the_end_waits_for_it()
    {
        Start("A...A#");
        rig.Tap((0, 0), (4, 0));

        for (var painted = 0; painted < 5; painted++)
        {
            // On pass n exactly n cells are painted, counted from the first tapped block: 0, then
            // 1 after three frames, and so on.
            Assert.Equal(Enumerable.Range(0, painted), Board.areaObjects.Keys.Select(cell => cell.x));
            Game.Step(3);
        }

        // The end falls between 0.45 and 0.55 seconds after the loop. The share is 1 with five
        // cells painted, since the # cell does not count.
        Game.Run(0.45f);
        Assert.Empty(paintedAtEnd);
        Game.Run(0.1f);
        Assert.Equal([1f], paintedAtEnd);
    }

    [Fact]
    public void Painting_a_cell_again_leaves_one_whole_tile_even_in_mid_flip()
    {
        Start("A..A");
        // Cell 1 is painted again 0.1 seconds after its last painting, and 9 lies outside the row
        // of four. Cells 1 and 2 remain, so 2 / 4 = 0.5.
        foreach (var x in new[] { 1, 1, 1, 2, 1, 9 })
        {
            Board.CreateArea(new GamePos(x, 0));
            Game.Run(0.1f);
        }

        Game.Run(1f);
        Assert.Equal([Vector3.One, Vector3.One], Game.FindAll<AreaResource>().Select(tile => tile.Node.LocalScale));
        Assert.Equal(0.5f, Board.GetOccupyPercent());
    }

    /// <summary>
    /// The B pair blocks the straight way, so the A pair can join through row 0 or row 2, six cells
    /// either way. One painted cell must draw the route to its row.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Holding_the_second_block_previews_the_route_over_the_painted_cells(int paintedRow)
    {
        Start(".... ABBA ....");
        Board.CreateArea(new GamePos(1, paintedRow));
        rig.Tap((0, 1));

        Game.Host.PointerDown(rig.PointOf(new GamePos(3, 1)));
        Game.Step();
        Assert.Equal(6, Board.showingPreviewAreas.Count);
        Assert.Contains(rig.PointOf(new GamePos(2, paintedRow)), Board.showingPreviewAreas.Select(mark => mark.Position.XY()));

        // Released over an empty cell, the press matches nothing: the preview goes, the painted
        // tile and the four blocks stay.
        Game.Host.PointerUp(rig.PointOf(new GamePos(3, 0)));
        Game.Step();
        Assert.Equal([Board.areaObjects.Values.Single().Node], Board.areaParent.Children);
        Assert.Equal(4, Board.selectableBlockCount);
    }

    /// <summary>
    /// The first two routes differ by one empty cell, which pins where short becomes long.
    /// </summary>
    [Theory]
    [InlineData("A..........A", "ingame_block_match_short")]
    [InlineData("A...........A", "ingame_block_match_long")]
    [InlineData("ABBA", "ingame_block_mismatch")]
    public void A_pair_sounds_as_its_route_deserves(string row, string sound)
    {
        Start(row);

        rig.Tap((0, 0), (row.Length - 1, 0));

        Assert.Equal(["ingame_block_select", sound], rig.Sounds);
    }

    [Fact]
    public void A_dead_end_says_so_and_starts_the_map_again()
    {
        // Once the B pair is gone, the # cells wall the A blocks off from each other.
        Start("A#BB#A");

        rig.Tap((2, 0), (3, 0));
        Game.UntilShows("Board_DeadEnd");
        Game.Until(() => Board.selectableBlockCount == 4);

        Assert.Equal("A#BB#A", rig.Picture());
        Assert.Empty(Game.FindAll<AreaResource>());
        Assert.False(Board.IsLock() || Game.Shows("Board_DeadEnd"));
        Assert.Empty(paintedAtEnd);
    }

    [Fact]
    public void A_game_that_is_replaced_while_it_ends_neither_paints_nor_ends_the_next()
    {
        Start("A...A");
        rig.Tap((0, 0), (4, 0));

        // Both games report to the same list, so a late end of the first would show there.
        Start("B...B");
        Game.Run(2f);

        Assert.Equal((0, 0, 0), (paintedAtEnd.Count, Board.areaObjects.Count, Board.occupyingCount));
    }

    private void Start(string picture, bool isAreaMode = true, string random = "") =>
        manager.InitSingleGame(Boards.Layout(picture, random), isAreaMode, () => paintedAtEnd.Add(Board.GetOccupyPercent()));
}
