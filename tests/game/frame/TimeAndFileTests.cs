/*
 * Checks the tick event, delayed events, pause and quit events, version parsing and file
 * replacement, with a separate TestGame in each test that needs one.
 */
namespace Vantolo.Game.Tests;

public sealed class TimeAndFileTests
{
    [Fact]
    public void Ticks_begin_on_the_whole_second_follow_game_time_and_outlive_a_failing_subscriber()
    {
        var world = new TestWorld();
        // Starting a quarter second past the whole second puts the first tick at 0.75 s of game
        // time and the next at 1.75 s; the 2 s with time stopped add none.
        world.Time.Advance(TimeSpan.FromMilliseconds(250));
        using var game = new TestGame(world: world);
        game.Log.ExpectsErrors = true;
        var ticks = new List<double>();
        // Subscribed first and failing on both ticks, it must not keep the second subscriber from
        // running; its two failures end up in the log.
        TimeTickManager.tickEvent += () => throw new InvalidOperationException();
        TimeTickManager.tickEvent += () => ticks.Add(Math.Round(Clock.Time, 2));

        game.Run(2f);
        Clock.TimeScale = 0f;
        game.Run(2f);
        Assert.Equal([0.75, 1.75], ticks);
        Assert.Equal(2, game.Log.TakeErrors().Count);
    }

    [Fact]
    public void A_delayed_event_counts_from_its_latest_enabling()
    {
        using var game = new TestGame();
        var fired = 0;
        var node = game.Show(new Node());
        var delayed = node.Add(new DelayedEvent { delayedEvent = () => fired++ });
        Assert.Equal(1, fired);

        delayed.delay = 1f;
        for (var i = 0; i < 2; i++)
        {
            node.Active = false;
            node.Active = true;
            // Two runs of 0.9 s do not add up, since enabling again restarts the 1 s delay; the
            // last 0.2 s bring the latest count to 1.1 s.
            game.Run(0.9f);
        }

        Assert.Equal(1, fired);
        game.Run(0.2f);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Pause_resume_and_quit_become_events()
    {
        var events = new List<string>();
        // The using block ends before the assertion because quitting is reported when the game is
        // disposed.
        using (var game = new TestGame())
        {
            ApplicationEventManager.Instance.onPause += () => events.Add("pause");
            ApplicationEventManager.Instance.onFocus += () => events.Add("focus");
            ApplicationEventManager.Instance.onQuit += () => events.Add("quit");
            game.App.SetPaused(true);
            game.App.SetPaused(false);
        }

        Assert.Equal(["pause", "focus", "quit"], events);
    }

    /// <summary>
    /// Three parts become first * 10000 + second * 100 + third: 2.10.0 gives 20000 + 1000 + 0. A
    /// fourth part is dropped. Too few parts, a part that is no number, or null gives 0, and so
    /// does 999999.0.0, whose 9999990000 would not fit an int.
    /// </summary>
    [Theory]
    [InlineData("2.10.0", 21000)]
    [InlineData("1.2.3.4", 10203)]
    [InlineData("1.2", 0)]
    [InlineData("1.x.3", 0)]
    [InlineData("999999.0.0", 0)]
    [InlineData(null, 0)]
    public void Versions_become_numbers(string? text, int number)
    {
        using var game = new TestGame();
        Assert.Equal(number, VersionNumberParser.ParseVersionNumber(text));
    }

    [Fact]
    public async Task Files_are_replaced_whole_and_survive_a_copy_or_move_onto_themselves()
    {
        var folder = Directory.CreateTempSubdirectory("vantolo-");
        var (first, second) = (Path.Combine(folder.FullName, "a"), Path.Combine(folder.FullName, "b"));
        await FileAsync.WriteAllText(first, "a much longer text");
        await FileAsync.Copy(first, second);
        // Shorter than the first text, so leftovers of the old content would show in the byte
        // comparison.
        await FileAsync.WriteAllText(first, "책\n둘\n");
        await FileAsync.Copy(first, first);
        // This is the same file by another spelling of its path, and the move must leave it there.
        await FileAsync.Move(first, Path.Combine(folder.FullName, ".", "a"));
        await FileAsync.Move(first, second);

        Assert.False(File.Exists(first));
        Assert.Equal("책\n둘\n"u8.ToArray(), await FileAsync.ReadAllBytes(second));
        Assert.Equal(["책", "둘"], await FileAsync.ReadAllLines(second));
        folder.Delete(recursive: true);
    }
}
