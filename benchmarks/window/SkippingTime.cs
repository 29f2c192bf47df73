namespace Vantolo.Benchmarks;

/// <summary>
/// The system's clock, which can be put forward: the computer opponent thinks by the wall clock. Its timestamps go forward
/// with it, so that the server, which measures a turn by them, keeps the same time; its timers run by the system's.
/// </summary>
internal sealed class SkippingTime : TimeProvider
{
    private long skippedTicks;

    private TimeSpan Skipped => TimeSpan.FromTicks(Interlocked.Read(ref skippedTicks));

    public void Skip(TimeSpan span) => Interlocked.Add(ref skippedTicks, span.Ticks);

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Skipped;

    public override long GetTimestamp() => base.GetTimestamp() + (long)(Skipped.TotalSeconds * TimestampFrequency);
}
