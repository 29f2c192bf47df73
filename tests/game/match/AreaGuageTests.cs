/*
 * Checks the gauge that splits a bar between two sides: its easing, its animation state and the
 * placing of the gained points. Both tests set a goal and step the game until currentProgress
 * equals it exactly, so an easing that only came near would time out.
 */
namespace Vantolo.Game.Tests;

public sealed class AreaGuageTests
{
    [Theory]
    [InlineData(0.9f, 3, -2, "GetScore_Left", "+3 -2")]
    [InlineData(0.3f, 0, 12, "GetScore_Right", "+12")]
    [InlineData(1.1f, 0, 0, "Idle", "")]
    public void The_split_eases_to_exactly_its_goal_and_the_gains_are_shown(
        float goal, int left, int right, string state, string texts)
    {
        using var game = new TestGame();
        var view = game.Show(AreaGuage.View(out var gauge, 610f));

        gauge.SetGoalProgress(goal, left, right);

        // The first part of the move is made within the call: for 0.9 it is 0.5 + 0.4 × 8/60,
        // about 0.553.
        Assert.Equal(float.Lerp(0.5f, goal, 8f / 60f), gauge.currentProgress, 0.001f);
        Assert.Equal(state, view.Require<Animator>().Layer().StateName);
        Assert.Equal(texts, string.Join(' ', game.VisibleTexts()));
        game.Until(() => gauge.currentProgress == goal, seconds: 2f);
        var star = game.FindAll<Image>().Single(image => image.Sprite?.Name == "ui/star");
        // The star is measured from the middle: 0.9 gives 0.4 × 600 = 240.
        Assert.Equal((goal - 0.5f) * 600f, star.Node.Position.X, 0.1f);
    }

    [Theory]
    [InlineData(0f, -200f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.97f, 200f)]
    [InlineData(1.1f, 200f)]
    public void The_points_stay_on_the_screen_and_apart_however_far_the_split_goes(float goal, float middle)
    {
        using var game = new TestGame();
        var view = game.Show(AreaGuage.View(out var gauge, 664f));

        gauge.SetGoalProgress(goal, 3, -5);
        game.Until(() => gauge.currentProgress == goal, seconds: 2f);

        var (bar, screen) = (view.Rect.WorldBounds, Display.Bounds);
        var points = game.FindAll<Label>().Select(label => label.Node.Rect.WorldBounds).OrderBy(box => box.Min.X).ToList();
        Assert.All(points, box => Assert.True(box.Min.X >= screen.Min.X && box.Max.X <= screen.Max.X, $"{box} leaves {screen}"));
        Assert.Equal(144f, points[1].Center.X - points[0].Center.X, 0.1f);
        // The pair follows the split only up to 200 from the middle, so 0.97 and 1.1 give the same
        // place.
        Assert.Equal(middle, (points[0].Center.X + points[1].Center.X) / 2f - bar.Center.X, 0.1f);
    }
}
