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

        Assert.Equal(float.Lerp(0.5f, goal, 8f / 60f), gauge.currentProgress, 0.001f);
        Assert.Equal(state, view.Require<Animator>().Layer().StateName);
        Assert.Equal(texts, string.Join(' ', game.VisibleTexts()));
        game.Until(() => gauge.currentProgress == goal, seconds: 2f);
        var star = game.FindAll<Image>().Single(image => image.Sprite?.Name == "ui/star");
        Assert.Equal((goal - 0.5f) * 600f, star.Node.Position.X, 0.1f);
    }
}
