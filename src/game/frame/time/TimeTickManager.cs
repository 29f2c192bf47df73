namespace Vantolo.Game;

/// <summary>Raises a tick for countdowns once a second of game time, starting on a whole second of the wall clock.</summary>
public static class TimeTickManager
{
    public static event Action? tickEvent
    {
        add => App.State<State>().Tick += value;
        remove => App.State<State>().Tick -= value;
    }

    /// <summary>Called once, when the application loads.</summary>
    public static void Start() => Job.Run(async () =>
    {
        await Wait.Seconds((1000 - Clock.UtcNow.Millisecond) / 1000f);
        while (true)
        {
            Log.GuardEach(App.State<State>().Tick);
            await Wait.Seconds(1f);
        }
    });

    private sealed class State
    {
        public Action? Tick;
    }
}
