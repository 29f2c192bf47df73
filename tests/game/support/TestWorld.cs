using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Vantolo.Game.Tests;

/// <summary>One simulated clock and the games that run on it, stepped together on the test's thread.</summary>
public sealed class TestWorld
{
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(60);

    private readonly List<TestGame> games = [];

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public float FrameSeconds { get; set; } = HeadlessHost.FrameSeconds;

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));

    public IReadOnlyList<TestGame> Games => games;

    /// <summary>Further reasons to hold the clock, such as messages on the wire.</summary>
    public Func<bool>? IsBusy { get; set; }

    /// <summary>Waits for real I/O to settle, then gives every game one frame.</summary>
    public void Step()
    {
        var start = Stopwatch.GetTimestamp();
        var spinner = default(SpinWait);
        while (games.Exists(game => game.App.Scheduler.PendingWork > 0 && game.HoldsClockForWork) || IsBusy?.Invoke() == true)
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < LongestHold, "Background work never ended.");
            spinner.SpinOnce();
        }

        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        foreach (var game in games.Where(game => !game.IsStalled).ToArray())
            game.Host.Step(FrameSeconds);
        Stepped?.Invoke();
    }

    internal void Join(TestGame game) => games.Add(game);

    internal void Leave(TestGame game) => games.Remove(game);
}
