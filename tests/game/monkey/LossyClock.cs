using System.Diagnostics;

namespace Vantolo.Game.Tests;

/// <summary>
/// Holds simulated time for real I/O where the counts cannot be trusted to meet: a proxy keeps bytes until time has passed,
/// and a cut loses messages. So it holds only while something still moves. To let go too soon is one more delay.
/// </summary>
internal sealed class LossyClock(StandIn standIn, IReadOnlyList<FaultyProxy> proxies)
{
    private static readonly TimeSpan WhileDelayed = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan AfterAnEnding = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan ForAMessage = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ForARequest = TimeSpan.FromSeconds(20);

    private (WireWatch.Gap Gap, int Work, long Bytes, long Ended) last;
    private WireWatch.Gap lost;
    private long lastChange;
    private DateTimeOffset lastEnding;

    public bool IsBusy()
    {
        var now = (
            Gap: standIn.Wire.Measure(),
            Work: standIn.World.Games.Sum(game => game.App.Scheduler.PendingWork),
            Bytes: proxies.Sum(proxy => proxy.BytesRelayed),
            Ended: proxies.Sum(proxy => proxy.ConnectionsEnded));
        var time = standIn.World.Time.GetUtcNow();
        if (now.Ended != last.Ended)
            lastEnding = time;
        if (now != last)
            (last, lastChange) = (now, Stopwatch.GetTimestamp());
        if (now.Work == 0 && now.Gap == lost)
            return false;

        var stillness = Stopwatch.GetElapsedTime(lastChange);
        if (proxies.Any(proxy => proxy.IsHolding))
            return stillness < WhileDelayed;
        var patience = time - lastEnding < TimeSpan.FromSeconds(1) ? AfterAnEnding : now.Work > 0 ? ForARequest : ForAMessage;
        if (stillness < patience)
            return true;

        lost = now.Gap;
        return false;
    }
}
