/*
 * Puts a proxy between real loopback sockets and an echo server, and checks what its conditions do
 * to bytes and connections on the way. The tests connect to the proxy, set Now or call Cut, and
 * judge by what comes back from the echo. Sockets run in real time but the proxy's delays run on
 * the fake clock, so a test must first wait until bytes are held and only then advance it. xUnit
 * builds a new instance for each test, so no clock, port or condition carries over.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;

namespace Vantolo.Game.Tests;

/// <summary>The monkeys can only be as hard on the game as their proxy is on its connections.</summary>
public sealed class FaultyProxyTests : IDisposable
{
    /// <summary>
    /// Real time, not simulated. It bounds the waits for a hold, a late reply and an ending, so
    /// that a failure there does not hang the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly TcpListener echo = new(IPAddress.Loopback, 0);
    private readonly FakeTimeProvider time = new();
    private readonly FaultyProxy proxy;

    public FaultyProxyTests()
    {
        // Port 0 lets the system choose, and LocalEndpoint tells the chosen port only once the
        // listener has started, so this comes before the proxy is made.
        echo.Start();
        _ = Task.Run(EchoAsync);
        proxy = new FaultyProxy($"https://{echo.LocalEndpoint}", time);
    }

    [Fact]
    public async Task Delays_wait_for_the_simulated_clock_in_either_direction()
    {
        using var client = await ConnectAsync();
        Assert.Equal("a", await RoundTripAsync(client, "a"));

        foreach (var delayed in new FaultyProxy.Conditions[] { new(RequestDelay: 3f), new(ReplyDelay: 3f) })
        {
            proxy.Now = delayed;
            var reply = RoundTripAsync(client, "b");
            // Polls in real time, about 500 turns of 10 ms. Advancing the clock before the bytes
            // are held would start their delay after the jump, and nothing would move the clock
            // again to end it.
            for (var waited = TimeSpan.Zero; !proxy.IsHolding && waited < Patience; waited += TimeSpan.FromMilliseconds(10))
                await Task.Delay(10);
            Assert.True(proxy.IsHolding, $"{delayed} held nothing.");
            Assert.False(reply.IsCompleted, $"{delayed} let the bytes through at once.");

            time.Advance(TimeSpan.FromSeconds(3));
            Assert.Equal("b", await reply.WaitAsync(Patience));
        }
    }

    [Fact]
    public async Task A_cut_ends_open_connections_and_a_reset_or_a_refusal_ends_new_ones()
    {
        using var cut = await ConnectAsync();
        Assert.Equal("a", await RoundTripAsync(cut, "a"));
        proxy.Cut(() => true);
        // This socket is connected already, so it is wrapped in a finished task to share the
        // helper with connections that may fail while being made.
        Assert.True(await IsEndedAsync(Task.FromResult(cut)));

        proxy.Now = new(Resets: true);
        // The task is handed over without an await, so that a reset during the connect is caught
        // inside the helper too.
        Assert.True(await IsEndedAsync(ConnectAsync()));

        proxy.Now = new();
        using var open = await ConnectAsync();
        Assert.Equal("b", await RoundTripAsync(open, "b"));
        proxy.Now = new(Refuses: true);
        var refusal = await Assert.ThrowsAsync<SocketException>(ConnectAsync);
        Assert.Equal(SocketError.ConnectionRefused, refusal.SocketErrorCode);

        // What was open before goes on, and the port is listened on again once the network heals.
        proxy.Now = new();
        Assert.Equal("c", await RoundTripAsync(open, "c"));
        using var healed = await ConnectAsync();
        Assert.Equal("d", await RoundTripAsync(healed, "d"));
    }

    public void Dispose()
    {
        // Disposing the echo afterwards makes its pending accept throw, which is what ends the
        // loop in EchoAsync.
        proxy.Dispose();
        echo.Dispose();
    }

    private static async Task<string> RoundTripAsync(Socket client, string text)
    {
        // One byte cannot arrive in pieces, so a single receive is enough. Only the first
        // character is sent, and it must fit a byte.
        await client.SendAsync(new[] { (byte)text[0] });
        var buffer = new byte[1];
        var length = await client.ReceiveAsync(buffer);
        return length == 1 ? $"{(char)buffer[0]}" : "";
    }

    /// <summary>
    /// The far end closes or resets the connection, which may be as soon as it is made, without sending anything.
    /// </summary>
    private static async Task<bool> IsEndedAsync(Task<Socket> connecting)
    {
        try
        {
            using var client = await connecting;
            // Zero bytes means an orderly close and a SocketException a reset; both count as
            // ended. A byte received gives false, and a timeout is not caught, so it fails the
            // test.
            return await client.ReceiveAsync(new byte[1]).WaitAsync(Patience) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private async Task<Socket> ConnectAsync()
    {
        var client = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await client.ConnectAsync(new Uri(proxy.Address).Host, new Uri(proxy.Address).Port);
        return client;
    }

    private async Task EchoAsync()
    {
        try
        {
            while (true)
            {
                var socket = await echo.AcceptSocketAsync();
                // Each connection is echoed on its own task, so the loop can accept the next while
                // earlier ones stay open.
                _ = Task.Run(async () =>
                {
                    using (socket)
                    {
                        var buffer = new byte[64];
                        try
                        {
                            while (await socket.ReceiveAsync(buffer) is > 0 and var length)
                                await socket.SendAsync(buffer.AsMemory(0, length));
                        }
                        catch (SocketException)
                        {
                            // The proxy has cut this connection.
                        }
                    }
                });
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The listener has been disposed.
        }
    }
}
