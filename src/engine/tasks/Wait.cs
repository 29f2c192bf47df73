using System.Runtime.CompilerServices;

namespace Vantolo.Engine;

/// <summary>The things a <see cref="Job"/> can await on the frame loop. Awaiting one allocates nothing.</summary>
public readonly struct Wait : INotifyCompletion
{
    // Frame times are floats, so a sum of them can fall a hair short of the delay they were meant to make up.
    private const double Tolerance = 1e-5;

    private readonly Kind kind;
    private readonly double deadline;
    private readonly Func<bool>? condition;
    private readonly bool wanted;

    private Wait(Kind kind, double deadline = 0, Func<bool>? condition = null, bool wanted = true)
    {
        this.kind = kind;
        this.deadline = deadline;
        this.condition = condition;
        this.wanted = wanted;
    }

    private enum Kind
    {
        NextFrame,
        EndOfFrame,
        GameTime,
        RealTime,
    }

    public bool IsCompleted => kind is Kind.GameTime or Kind.RealTime && IsOver();

    internal bool IsEndOfFrame => kind == Kind.EndOfFrame;

    public static Wait NextFrame() => new(Kind.NextFrame);

    /// <summary>Ends after this frame's updates, animation and layout.</summary>
    public static Wait EndOfFrame() => new(Kind.EndOfFrame);

    /// <summary>Waits on game time; no time at all ends at once.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameTime, Clock.Time + seconds);

    /// <summary>Waits on unscaled time.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Clock.UnscaledTime + seconds);

    /// <summary>Tests the condition now and then once a frame. The await yields false if the time ran out first.</summary>
    public static Wait Until(Func<bool> condition, float timeout = float.PositiveInfinity) =>
        new(Kind.GameTime, Clock.Time + timeout, condition);

    public static Wait While(Func<bool> condition, float timeout = float.PositiveInfinity) =>
        new(Kind.GameTime, Clock.Time + timeout, condition, wanted: false);

    public Wait GetAwaiter() => this;

    public bool GetResult() => condition is null || !IsPastDeadline() || condition() == wanted;

    public void OnCompleted(Action continuation) => App.Current.Scheduler.Suspend(this, continuation);

    internal bool IsOver() => (condition is not null && condition() == wanted) || IsPastDeadline();

    private bool IsPastDeadline() => kind switch
    {
        Kind.GameTime => Clock.Time + Tolerance >= deadline,
        Kind.RealTime => Clock.UnscaledTime + Tolerance >= deadline,
        _ => true,
    };
}
