/*
 * Checks the rules that decide a match: who owns which cells, when no further play is possible,
 * and the limits on the timing and seed options. Clearing a route gives its cells to the mover's
 * team and takes its blocks off the board, so area, unowned count and share of blocks left all
 * change together. A clone keeps its own counts when the match moves on.
 */
namespace Vantolo.Rules.Tests;

public class MatchRulesTests
{
    [Fact]
    public void A_route_claims_its_cells_for_the_mover_and_takes_them_from_the_other_team()
    {
        var match = new MatchState(Boards.Parse("A..A B..B"));
        match.Clear([new(0, 1), new(1, 1), new(2, 1), new(3, 1)], "blue");
        var before = match.Clone();

        // An unowned cell is worth one, the other team's two and a team's own nothing.
        Assert.Equal((3, 0), (match.ClaimValue([new(0, 0), new(0, 1)], "red"), match.ClaimValue([new(0, 1)], "blue")));
        GamePos[] route = [new(0, 0), new(0, 1), new(1, 1), new(2, 1), new(2, 0), new(3, 0)];
        // Blue owns the top row, so the six cells are three of blue's and three unowned. After
        // red's clear, blue keeps only (3,1), and (1,0) is the one cell left unowned: 1 + 6 + 1
        // makes the eight cells. The route turns three times, so Clear itself does not apply the
        // turn limit.
        Assert.Equal((3, 0, 3), (match.AreaOf("blue", route), match.AreaOf("red", route), match.UnownedIn(route)));
        match.Clear(route, "red");

        Assert.Equal((1, 6, 1), (match.AreaOf("blue"), match.AreaOf("red"), match.UnownedCount));
        Assert.Equal("blue", match.Owners[new(3, 1)]);
        Assert.Equal((4, 0, 4), (before.AreaOf("blue"), before.AreaOf("red"), before.UnownedCount));
        Assert.Equal((0.0, 0.5), (match.ShareLeft, before.ShareLeft));
    }

    /// <summary>
    /// A board without blocks is not stuck but is played out, so being played out cannot be read
    /// from IsStuck alone. In "..#B#B" a reshuffle only swaps equal blocks between cells that
    /// cannot be joined.
    /// </summary>
    [Theory]
    [InlineData("AA#B#B", false, false, false)]
    [InlineData("BA AB", true, true, false)]
    [InlineData("..#B#B", true, false, true)]
    [InlineData("AB", true, false, true)]
    [InlineData("..", false, false, true)]
    public void A_match_is_played_out_once_no_move_is_left_and_no_reshuffle_could_make_one(
        string picture, bool isStuck, bool needsReshuffle, bool isPlayedOut)
    {
        var match = new MatchState(Boards.Parse(picture));

        Assert.Equal(
            (isStuck, needsReshuffle, isPlayedOut), (match.Board.IsStuck(), match.Board.NeedsReshuffle(), match.IsPlayedOut));
    }

    [Theory]
    [InlineData(0.0, 1e9, -5.0, 1.0, 1.0, 60.0, 0.0, 1000)]
    [InlineData(12.0, 8.0, 0.3, 99999.0, 12.0, 8.0, 0.3, 99999)]
    public void Options_are_kept_within_bounds(
        double firstHalf,
        double secondHalf,
        double delay,
        double seedMax,
        double maxTurn,
        double minTurn,
        double pause,
        int seeds)
    {
        var options = MatchOptions.Read(key => key switch
        {
            "maxTimeFirstHalf" or "minTimeFirstHalf" => firstHalf,
            "maxTimeSecondHalf" or "minTimeSecondHalf" => secondHalf,
            "seedMax" => seedMax,
            "startSecondHalfProcess" => 0.5,
            _ => delay,
        });

        // The switch to the second half is set at 0.5, so 1 falls in the first half and 0.2 in the
        // second. Minimum and maximum are equal within a half, which leaves one possible time for
        // each.
        var read = (options.TurnTime(1), options.TurnTime(0.2), options.ChargingDelay, options.SeedMax);
        Assert.Equal((maxTurn, minTurn, pause, seeds), read);
        // The upper bound handed to the random source is exclusive, so seeds run from 1 to SeedMax
        // and 0 is not one.
        Assert.Equal((1, seeds), (options.DrawSeed((low, _) => low), options.DrawSeed((_, high) => high - 1)));
        Assert.False(options.IsSeed(0));
        Assert.Throws<FormatException>(() => MatchOptions.Read(key => key == "seedMax" ? double.NaN : 1));
    }
}
