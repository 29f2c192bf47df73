using System.Diagnostics;
using SDL;
using Vantolo.Desktop;
using Vantolo.Game.Tests;

namespace Vantolo.Benchmarks;

/// <summary>What one frame took, from reading the events until it is on the screen, and allocated on its thread.</summary>
internal readonly record struct FrameCost(double Milliseconds, long Bytes);

/// <summary>The real game in its window, stepped and timed frame by frame.</summary>
internal sealed class WindowGame : GameDriver
{
    private const float HurriedFrameSeconds = Clock.MaxFrameSeconds;

    private readonly SkippingTime time;
    private readonly long launchedAt;
    private readonly List<FrameCost> frames = new(capacity: 100_000);

    public WindowGame(GameHost host, SkippingTime time, long launchedAt)
    {
        Host = host;
        this.time = time;
        this.launchedAt = launchedAt;

        // Waiting for the display is no part of a frame's cost.
        SDL3.SDL_GL_SetSwapInterval(0);
    }

    public GameHost Host { get; }

    public override App App => Host.App;

    public TimeSpan SinceLaunch => Stopwatch.GetElapsedTime(launchedAt);

    /// <summary>Runs the game's time many times faster, by long frames with no rest between them.</summary>
    public bool IsHurried { get; set; }

    public override void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var seconds = Host.Pacer.BeginFrame();
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Host.Frame(IsHurried ? HurriedFrameSeconds : seconds);
            this.frames.Add(new FrameCost(
                Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes));
            if (IsHurried)
                time.Skip(TimeSpan.FromSeconds(HurriedFrameSeconds));
            else
                Host.Rest();
        }
    }

    /// <summary>The frames that ran during the action.</summary>
    public List<FrameCost> Record(Action action)
    {
        var first = frames.Count;
        action();
        return frames[first..];
    }

    /// <summary>Lets so much time pass by the wall clock, however many frames that is.</summary>
    public void Watch(float seconds)
    {
        var end = SinceLaunch + TimeSpan.FromSeconds(seconds);
        while (SinceLaunch < end)
            Step();
    }

    /// <summary>Taps from the home page into a match against the next boss.</summary>
    public BattleDriver<WindowGame> ChallengeBoss()
    {
        Tap("Lobby_Play_Boss");
        Tap("Prepare_Play");
        return new BattleDriver<WindowGame>(this);
    }

    /// <summary>Goes from a match's result back to the home page, taking the reward if there is one.</summary>
    public void GoHome(BattleDriver<WindowGame> battle)
    {
        battle.LeaveResult();
        Until(() => UserDataManager.userInfo.bossRewardInfo?.Values.Any(reward => reward.isReward == 0) != true);
        Step();
        if (TopPopup == E_Popup.PopupGetReward)
            Tap("OK");
    }
}
