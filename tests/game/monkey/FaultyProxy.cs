using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Vantolo.Game.Tests;

/// <summary>
/// One device's way to the server: a TCP proxy that delays by the simulated clock, cuts, resets and refuses. While it
/// refuses, a socket that is bound but not listening keeps its port, so no other test can take it meanwhile.
/// </summary>
internal sealed class FaultyProxy : IDisposable
{
    private readonly ConcurrentDictionary<CancellationTokenSource, StrongBox<int>> connections = new();
    private readonly Lock gate = new();
    private readonly Uri server;
    private readonly TimeProvider time;
    private readonly IPEndPoint endpoint;
    private volatile Conditions conditions = new();
    private Socket port;
    private bool isDisposed;
    private int held;
    private long relayed;
    private long ended;

    public FaultyProxy(string serverAddress, TimeProvider time)
    {
        (server, this.time) = (new Uri(serverAddress), time);
        port = Listen(new IPEndPoint(IPAddress.Loopback, 0));
        endpoint = (IPEndPoint)port.LocalEndPoint!;
        Address = $"{server.Scheme}://{endpoint}";
    }

    public string Address { get; }

    public Conditions Now
    {
        get => conditions;
        set
        {
            lock (gate)
            {
                if (!isDisposed && value.Refuses != conditions.Refuses)
                    Swap(value.Refuses ? Bind(endpoint) : Listen(endpoint));
                conditions = value;
            }
        }
    }

    /// <summary>Bytes are waiting for the clock.</summary>
    public bool IsHolding => Volatile.Read(ref held) > 0;

    public long BytesRelayed => Interlocked.Read(ref relayed);

    public long ConnectionsEnded => Interlocked.Read(ref ended);

    /// <summary>Resets the open connections that the function picks; what they hold is lost.</summary>
    public void Cut(Func<bool> picks)
    {
        foreach (var connection in connections.Keys.Where(_ => picks()))
            connection.Cancel();
    }

    /// <summary>
    /// Resets only the connections whose bytes are waiting for the clock, and loses those bytes: the idle ones that a client
    /// keeps for its next request stay open, as they would on a network that loses one answer.
    /// </summary>
    public void CutHolding()
    {
        foreach (var (connection, holding) in connections)
        {
            if (Volatile.Read(ref holding.Value) > 0)
                connection.Cancel();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            port.Dispose();
        }

        Cut(() => true);
    }

    private static bool IsConnectionError(Exception error) =>
        error is SocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException;

    private static Socket Bind(IPEndPoint at)
    {
        // On Linux and macOS this also lets the next socket share the port with the one it replaces.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        socket.Bind(at);
        return socket;
    }

    private Socket Listen(IPEndPoint at)
    {
        var listener = Bind(at);
        listener.Listen();
        _ = Task.Run(() => AcceptAsync(listener));
        return listener;
    }

    /// <summary>The new socket takes the port before the old one lets go of it.</summary>
    private void Swap(Socket next)
    {
        var previous = port;
        port = next;
        previous.Dispose();
    }

    private async Task AcceptAsync(Socket listener)
    {
        try
        {
            while (true)
                _ = ServeAsync(await listener.AcceptAsync());
        }
        catch (Exception error) when (IsConnectionError(error))
        {
            // This listener has been replaced, or the proxy disposed.
        }
    }

    private async Task ServeAsync(Socket client)
    {
        var cut = new CancellationTokenSource();
        var upstream = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        var holding = new StrongBox<int>();
        connections[cut] = holding;
        try
        {
            if (Now.Resets)
                return;

            client.NoDelay = true;
            await upstream.ConnectAsync(server.Host, server.Port, cut.Token);
            await Task.WhenAll(
                RelayAsync(client, upstream, () => Now.RequestHold(), holding, cut),
                RelayAsync(upstream, client, () => Now.ReplyHold(), holding, cut));
        }
        catch (Exception error) when (IsConnectionError(error))
        {
            // Either end, or the test, has broken the connection.
        }
        finally
        {
            connections.TryRemove(cut, out _);
            Interlocked.Increment(ref ended);
            client.Close(timeout: 0);
            upstream.Close(timeout: 0);
        }
    }

    private async Task RelayAsync(Socket from, Socket to, Func<float> delay, StrongBox<int> holding, CancellationTokenSource cut)
    {
        try
        {
            var buffer = new byte[256 * 1024];
            while (await from.ReceiveAsync(buffer, cut.Token) is > 0 and var length)
            {
                if (delay() is > 0f and var seconds)
                    await HoldAsync(seconds, holding, cut.Token);
                await to.SendAsync(buffer.AsMemory(0, length), cut.Token);
                Interlocked.Add(ref relayed, length);
            }

            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (IsConnectionError(error))
        {
            await cut.CancelAsync();
        }
    }

    private async Task HoldAsync(float seconds, StrongBox<int> holding, CancellationToken cut)
    {
        Interlocked.Increment(ref holding.Value);
        Interlocked.Increment(ref held);
        await Task.Delay(TimeSpan.FromSeconds(seconds), time, cut).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Interlocked.Decrement(ref held);
        Interlocked.Decrement(ref holding.Value);
        cut.ThrowIfCancellationRequested();
    }

    /// <summary>How the network behaves; the delays are seconds.</summary>
    /// <param name="Resets">New connections are taken, then reset at once.</param>
    /// <param name="Refuses">Nothing listens: new connections are refused.</param>
    /// <param name="DelaysWhen">
    /// When given, only the bytes that arrive while it holds are delayed, and the others pass at once. It is asked on the
    /// proxy's threads.
    /// </param>
    public sealed record Conditions(
        float RequestDelay = 0f, float ReplyDelay = 0f, bool Resets = false, bool Refuses = false, Func<bool>? DelaysWhen = null)
    {
        internal float RequestHold() => Hold(RequestDelay);

        internal float ReplyHold() => Hold(ReplyDelay);

        private float Hold(float seconds) => seconds > 0f && DelaysWhen?.Invoke() != false ? seconds : 0f;
    }
}
