/*
 * Drives the turn slider on simulated time and checks its text, bar and ticking. The audio handler
 * stores the text visible when a clip starts, so ticks proves that sound and number change
 * together.
 */
namespace Vantolo.Game.Tests;

public sealed class TurnTimerTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly TurnTimeSlider timer;
    private readonly List<string> ticks = [];

    public TurnTimerTests()
    {
        game.Show(TurnTimeSlider.View(out timer, 420f));
        game.App.Platform.Audio.Started += (_, clip) => ticks.Add($"{clip.Name} {Text}");
    }

    private string Text => string.Concat(game.VisibleTexts());

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_turn_joined_late_counts_on_from_there_and_ticks_its_last_three_seconds()
    {
        Assert.Equal("", Text);
        // Three of the ten seconds are already gone. The next frame brings that in: 10 - 3 = 7 on
        // the text and 7 / 10 on the bar.
        timer.StartTurn("Mina", 10f, 0, 3f);
        Assert.Equal("Mina's turn · 11", Text);

        game.Step();
        Assert.Equal("Mina's turn · 7", Text);
        Assert.Equal(0.7f, timer.sliderTurn, 0.01f);

        game.Run(9f);
        Assert.Equal(new[] { 3, 2, 1 }.Select(left => $"ingame_time_counter Mina's turn · {left}"), ticks);
        Assert.Equal(0f, timer.sliderTurn);
    }

    [Fact]
    public void A_coming_turn_fills_the_bar_first_and_replaces_the_running_one()
    {
        timer.StartTurn("Mina", 4f, 0, 0f);
        timer.StartTurn("Maple", 10f, 1, -1f);

        game.Run(0.5f);
        Assert.Equal(0.75f, timer.sliderTurn, 0.03f);
        // 3.1 seconds less the one-second lead leaves 7.9, shown as 8. Mina's four-second turn
        // would have ticked by now.
        game.Run(2.6f);
        Assert.Equal("Maple's turn · 8", Text);
        Assert.Empty(ticks);
    }

    [Fact]
    public void The_turn_runs_out_while_no_frames_are_drawn_but_not_once_stopped()
    {
        timer.StartTurn("Mina", 10f, 0, 0f);

        // Four seconds pass without a frame, so the one step must take them in together.
        game.World.Time.Advance(TimeSpan.FromSeconds(4));
        game.Step();
        timer.Stop();
        game.Run(2f);

        Assert.Equal(6f, timer.RemainTime, 0.05f);
    }
}
