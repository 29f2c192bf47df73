/*
 * Checks how a layout's comma-separated texts become a board, and which layouts are turned down.
 * Dealing throws a LayoutException for a malformed layout, while LayoutCheck returns the same
 * problem as text and goes on to ask whether a well-formed layout can be played, with null for
 * yes. The registries of block and slot kinds and the JSON form of a cell are checked beside them.
 */
using System.Text.Json;

namespace Vantolo.Rules.Tests;

public class LayoutTests
{
    [Fact]
    public void The_registries_list_every_kind_in_order()
    {
        Assert.Equal([.. Enumerable.Range(1, 20).Select(art => $"N:{art}"), "?"], BlockFactory.AllKindBlocks.Keys);
        Assert.Equal(["N"], SlotFactory.AllKindSlots.Keys);
        Assert.Equal("N:0", BlockFactory.GetBlockByKey_Param("N", "5")!.BlockString);
        Assert.Null(BlockFactory.GetBlockByKey("M"));
    }

    [Fact]
    public void A_cell_travels_as_its_two_coordinates_alone()
    {
        // Fields are included when writing, so a public field added to the cell would show up in
        // this string and fail the test.
        const string json = """{"x":3,"y":-1}""";

        Assert.Equal(json, JsonSerializer.Serialize(new GamePos(3, -1), new JsonSerializerOptions { IncludeFields = true }));
        Assert.Equal(new GamePos(3, -1), JsonSerializer.Deserialize<GamePos>(json));
    }

    [Fact]
    public void Unknown_keys_and_surplus_entries_are_ignored()
    {
        var layout = new GameJsonData
        {
            width = 2,
            height = 3,
            slotData = "N,N,N,,N,N,N",
            blockData = "N:0,N:21, N:1,N:1,?,N:3,N:4",
            randomBlockData = "Z:9-3,N:2- +2 ,N:5-0",
        };

        // Entries fill the board column by column from the bottom: with height 3, entry 3 is
        // (1,0), which has no slot, so its N:1 is dropped. Entry 2 is unknown because of its
        // leading space. The "?" at (1,1) becomes B for any seed, since N:2 is the only kind left
        // to draw.
        Assert.Equal(".C .B .#", BoardState.Deal(layout, 1).Picture());
        Assert.Equal("N:2-2", GameJsonData.WriteRandomList(layout.GetRandomBlockData()));
    }

    /// <summary>
    /// Too few random blocks are counted against each "?", even one on a cell without a slot: "N,"
    /// with "?,?" needs two. The two counts of 2147483647 would overflow an int if simply added.
    /// </summary>
    [Theory]
    [InlineData(3, "N,N", "", "", "slotData has 2 entries")]
    [InlineData(2, "N,N", "?", "", "blockData has 1 entries")]
    [InlineData(2, "N,N", "", null, "randomBlockData is missing")]
    [InlineData(2, "N,N", "", "N:2", "count for N:2")]
    [InlineData(2, "N,N", "", "N:2-two", "count for N:2")]
    [InlineData(2, "N,N", "", "N:2-2,N:2-1", "N:2 twice")]
    [InlineData(2, "N,N", "", "N:1-2147483647,N:2-2147483647", "more than")]
    [InlineData(2, "N,", "?,?", "N:1-1", "1 blocks for 2 random cells")]
    [InlineData(2, "N,N", "?,?", "?-2", "cannot be drawn")]
    [InlineData(-1, "", "", "", "size -1 x 1")]
    [InlineData(int.MaxValue, "", "", "", "out of range")]
    public void A_malformed_layout_is_refused_by_name(int width, string slots, string blocks, string? random, string problem)
    {
        var layout = Row(width, slots, blocks, random);

        Assert.Contains(problem, Assert.Throws<LayoutException>(() => BoardState.Deal(layout, 1)).Message);
        Assert.Contains(problem, LayoutCheck.FindPlayProblem(layout));
    }

    /// <summary>
    /// The first row deals ABAB, where no pair can be joined as it lies, yet it passes because
    /// another order of the same blocks has a move. A surplus of random blocks, which Deal accepts,
    /// is a problem here.
    /// </summary>
    [Theory]
    [InlineData("N,N,N,N", "N:1,N:2,N:1,N:2", "", null)]
    [InlineData("N,N,N,N", "", "", "The board has no blocks.")]
    [InlineData("N,N,N,N", "N:1,N:1,N:1,", "", "There is an odd number of N:1 blocks.")]
    [InlineData("N,N,N,N", "?,?,,", "N:1-2,N:2-2", "randomBlockData has 4 blocks for 2 random cells with a slot.")]
    [InlineData("N,,N,N", "N:1,,N:1,", "", "No two blocks can be joined.")]
    public void A_well_formed_layout_may_still_be_no_game(string slots, string blocks, string random, string? problem)
    {
        Assert.Equal(problem, LayoutCheck.FindPlayProblem(Row(4, slots, blocks, random)));
    }

    private static GameJsonData Row(int width, string slots, string blocks, string? random) =>
        new() { width = width, height = 1, slotData = slots, blockData = blocks, randomBlockData = random };
}
