using System.Diagnostics;

namespace Vantolo.Desktop;

/// <summary>Measures frames, and sleeps away what is left of each.</summary>
internal sealed class FramePacer
{
    private long frameStart = Stopwatch.GetTimestamp();
    private long due;

    /// <summary>The seconds since the last frame began.</summary>
    public float BeginFrame()
    {
        var previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds;
    }

    /// <summary>Forgets the time that has passed, after a pause.</summary>
    public void Reset() => frameStart = Stopwatch.GetTimestamp();

    public void WaitForNextFrame(int framesPerSecond)
    {
        // Deadlines follow each other, so oversleeping does not add up; but a slow frame is not made up for by a burst.
        var now = Stopwatch.GetTimestamp();
        due = Math.Max(due + Stopwatch.Frequency / Math.Max(1, framesPerSecond), now);
        if (due > now)
            SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, due).TotalNanoseconds);
    }
}
