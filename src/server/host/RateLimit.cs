namespace Vantolo.Server;

/// <summary>Allows each sender a burst of messages and after that one each <c>cost</c>. Safe to use from any thread.</summary>
public sealed class RateLimit<TSender>(TimeProvider time, int burst, TimeSpan cost)
    where TSender : notnull
{
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly long start = time.GetTimestamp();

    // When each sender will have earned its whole burst back. One that has is forgotten.
    private readonly Dictionary<TSender, TimeSpan> restedAt = [];
    private TimeSpan nextSweep;

    public RateLimit(TimeProvider time, int burst, int perSecond)
        : this(time, burst, TimeSpan.FromSeconds(1) / perSecond)
    {
    }

    public RateLimit(TimeProvider time, Allowance allowance)
        : this(time, allowance.Burst, allowance.Every)
    {
    }

    public bool TryPass(TSender sender)
    {
        lock (gate)
        {
            var now = time.GetElapsedTime(start);
            if (now >= nextSweep)
                ForgetRested(now);

            var rested = (restedAt.TryGetValue(sender, out var due) && due > now ? due : now) + cost;
            if (rested - now > cost * burst)
                return false;

            restedAt[sender] = rested;
            return true;
        }
    }

    /// <summary>Gives back what one passed message cost, for one that turned out not to count.</summary>
    public void Refund(TSender sender)
    {
        lock (gate)
        {
            if (restedAt.TryGetValue(sender, out var due))
                restedAt[sender] = due - cost;
        }
    }

    private void ForgetRested(TimeSpan now)
    {
        nextSweep = now + SweepInterval;
        foreach (var (sender, rested) in restedAt)
        {
            if (rested <= now)
                restedAt.Remove(sender);
        }
    }
}
