namespace Vantolo.Benchmarks;

/// <summary>The system's clock, which can be put forward: the computer opponent thinks by the wall clock.</summary>
internal sealed class SkippingTime : TimeProvider
{
    private TimeSpan skipped;

    public void Skip(TimeSpan span) => skipped += span;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + skipped;
}
