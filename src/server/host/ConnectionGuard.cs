using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>
/// The first step of every connection, before TLS. It bounds the connections of each client network (<see cref="Max"/>)
/// and closes one that sends nothing in its first seconds, so that no client can take up the room that the server has
/// for everybody.
/// </summary>
internal sealed class ConnectionGuard(ILogger log)
{
    /// <summary>Room for a household or an office behind one address: each device has its commands and two sockets.</summary>
    public const int Max = 128;

    /// <summary>How long a new connection may stay silent, and then how long its TLS handshake or headers may take.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> open = [];

    // A line a minute for each network, however hard it knocks, and a few a minute in all, however many knock.
    private readonly RateLimit<string> warnings = new(TimeProvider.System, burst: 1, TimeSpan.FromMinutes(1));
    private readonly RateLimit<bool> allWarnings = new(TimeProvider.System, burst: 10, TimeSpan.FromSeconds(6));

    public ConnectionDelegate Wrap(ConnectionDelegate next) => connection => GuardAsync(connection, next);

    private async Task GuardAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        string network = Wire.ClientNetwork((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (!TryEnter(network))
        {
            if (warnings.TryPass(network) && allWarnings.TryPass(true))
                log.LogWarning("{Network} has {Count} connections, the most for one client: more are closed.", network, Max);
            return;
        }

        try
        {
            if (await SpeaksAsync(connection))
                await next(connection);
        }
        finally
        {
            Leave(network);
        }
    }

    // The first bytes are looked at and left for TLS or HTTP to read.
    private static async Task<bool> SpeaksAsync(ConnectionContext connection)
    {
        using var silence = new CancellationTokenSource(Patience);
        try
        {
            var read = await connection.Transport.Input.ReadAsync(silence.Token);
            connection.Transport.Input.AdvanceTo(read.Buffer.Start);
            return !read.Buffer.IsEmpty;
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            // Silent, or gone.
            return false;
        }
    }

    private bool TryEnter(string network)
    {
        lock (gate)
        {
            int count = open.GetValueOrDefault(network);
            if (count >= Max)
                return false;

            open[network] = count + 1;
            return true;
        }
    }

    private void Leave(string network)
    {
        lock (gate)
        {
            if (--open[network] == 0)
                open.Remove(network);
        }
    }
}
