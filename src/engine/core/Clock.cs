namespace Vantolo.Engine;

/// <summary>Frame time, game time and wall time. Game time follows <see cref="TimeScale"/>; unscaled time does not.</summary>
public static class Clock
{
    /// <summary>
    /// A longer frame (a stall, a breakpoint) counts as this long, so that animations do not leap to their end.
    /// </summary>
    public const float MaxFrameSeconds = 1f / 3f;

    private static State S => App.State<State>();

    public static float DeltaTime => S.Delta;

    public static float UnscaledDeltaTime => S.UnscaledDelta;

    /// <summary>Seconds of game time since the start.</summary>
    public static double Time => S.Time;

    public static double UnscaledTime => S.UnscaledTime;

    public static long FrameCount => S.Frame;

    public static float TimeScale
    {
        get => S.Scale;
        set => S.Scale = value;
    }

    /// <summary>The pace at which the host should run frames.</summary>
    public static int TargetFrameRate
    {
        get => S.TargetFrameRate;
        set => S.TargetFrameRate = value;
    }

    /// <summary>The wall clock, which goes on while the game is paused.</summary>
    public static DateTime UtcNow => App.Current.Platform.Time.GetUtcNow().UtcDateTime;

    internal static void Advance(float seconds)
    {
        var s = S;
        s.Frame++;
        s.UnscaledDelta = Math.Clamp(seconds, 0f, MaxFrameSeconds);
        s.Delta = s.UnscaledDelta * s.Scale;
        s.UnscaledTime += s.UnscaledDelta;
        s.Time += s.Delta;
    }

    private sealed class State
    {
        public float Delta;
        public float UnscaledDelta;
        public float Scale = 1f;
        public double Time;
        public double UnscaledTime;
        public long Frame;
        public int TargetFrameRate = 30;
    }
}
