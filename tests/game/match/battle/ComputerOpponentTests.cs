/*
 * Checks when the computer opponent moves, which pair and route it takes, and how it draws a rank
 * from its list. The move tests script the server's turns and read what the game sends back.
 */
namespace Vantolo.Game.Tests;

public sealed class ComputerOpponentTests : ScriptedBattleTest
{
    [Fact]
    public void It_plays_its_best_pair_once_early_in_its_turn_by_the_route_that_suits_the_player()
    {
        Begin(".... ACCA .... .BB.", Computer);
        foreach (var cell in Cells("11 21"))
            Board.CreateArea("red", cell);
        NextTurn(Computer);
        Game.Run(0.9f);
        Assert.Empty(Sent());

        Game.Run(2.2f);
        var clear = SentMove().Single().GetExtra<SocketPacket_Event_BlockClear>()!;
        Assert.Equal((Computer, "red"), (clear.uid, clear.team));
        // The picture's first row has the highest y, so A lies in row 2. The A route is longer
        // than the two-cell B and C routes, and row 1 already holds two red cells, unlike row 3.
        Assert.Equal(Cells("02 01 11 21 31 32"), clear.gPos);
    }

    [Fact]
    public void It_does_not_move_while_a_turn_is_being_applied()
    {
        Begin("AABB CCDD", Computer);
        NextTurn(Computer, delay: -5f, [Unknown(delay: 0.1f)]);
        // This event takes four seconds, longer than the computer needed above, so a move kept
        // from its own turn would have shown.
        NextTurn(Me, Unknown(delay: 4f));
        Player.UntilTurn();
        Assert.Empty(Sent());
    }

    [Theory]
    [InlineData(10, 0.2f, 0.6f, 2, 5)]
    [InlineData(3, 0.2f, 0.6f, 0, 0)]
    [InlineData(4, 1f, 1f, 3, 3)]
    [InlineData(4, -1f, 3f, 0, 3)]
    public void Its_choice_keeps_to_the_rates_and_to_the_list(int count, float minRate, float maxRate, int best, int worst)
    {
        Game.Use();
        var ranks = Enumerable.Range(0, 200).Select(_ => KivoManager_PVP.DrawRank(count, minRate, maxRate)).ToList();
        // With 10 entries, 0.2 and 0.6 give 2 up to but not including 6. Rates outside the list
        // are held to 0 and count - 1.
        Assert.Equal((best, worst), (ranks.Min(), ranks.Max()));
    }
}
