using System.Diagnostics;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>Tells from both ends' counters whether a socket message, or the end of a connection, is still on its way.</summary>
internal sealed class WireWatch
{
    // Only a message that was sent into a closing connection never arrives, and makes a test wait this long.
    private static readonly TimeSpan LostAfter = TimeSpan.FromSeconds(10);

    private readonly List<Traffic> servers = [];
    private readonly List<SocketTraffic> clients = [];
    private Gap lost;
    private Gap last;
    private long lastChange;

    public void Add(Traffic server) => servers.Add(server);

    public void Add(TestGame game) => clients.Add(game.Use(() => SocketTraffic.Current));

    public bool IsBusy()
    {
        var gap = Measure();
        if (gap != last)
            (last, lastChange) = (gap, Stopwatch.GetTimestamp());
        if (gap != lost && Stopwatch.GetElapsedTime(lastChange) > LostAfter)
            lost = gap;
        return gap != lost;
    }

    /// <summary>Waits until every client has seen a stopped server go, and writes off what was on the wire.</summary>
    public void WaitForSilence()
    {
        Assert.True(SpinWait.SpinUntil(() => clients.TrueForAll(client => client.Connections == 0), TimeSpan.FromMinutes(1)));
        lost = Measure();
    }

    // Causes are read before their effects, so that a chain of messages cannot slip between two readings.
    public Gap Measure() => new(
        clients.Sum(client => client.Sent) - servers.Sum(server => server.Handled),
        clients.Sum(client => client.Connections) - servers.Sum(server => server.Connections),
        servers.Sum(server => server.Sent) - clients.Sum(client => client.Received));

    /// <summary>What one end has counted and the other has not.</summary>
    public readonly record struct Gap(long Unhandled, long Connections, long Undelivered);
}
