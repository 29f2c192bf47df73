using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Microsoft.Extensions.Logging;

namespace Vantolo.Server.Tests;

public class FloodTests : ServerTest
{
    private const int LeastFlood = 3000;
    private const int MostFlood = 8000;
    private static readonly TimeSpan MaxFloodTime = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData("https")]
    [InlineData("http")]
    public async Task A_player_elsewhere_plays_while_one_address_opens_thousands_of_connections(string scheme)
    {
        var log = new WarningLog();
        await Host.RestartAsync(options => options with { Listen = $"{scheme}://127.0.0.1:0", LoggerFactory = log });

        // From 127.0.0.1: battle sockets that never connect, and connections that never say anything.
        var flooder = Host.Connect();
        var muteClosed = new List<Task<WebSocketCloseStatus?>>();
        for (int i = 0; i < 3; i++)
            muteClosed.Add((await BattleClient.StartAsync(flooder, token: "")).ClosedAsync());
        using var stop = new CancellationTokenSource(MaxFloodTime);
        bool hasPlayed = false;
        var flood = FloodAsync(new Uri(Host.Server.Address).Port, () => Volatile.Read(ref hasPlayed), stop.Token);
        while (log.Lines.IsEmpty && !flood.IsCompleted)
            await Task.Delay(10);

        var player = await Host.LoginAsync(from: IPAddress.Parse("127.0.0.2"));
        using var battle = await BattleClient.ConnectAsync(player);
        await battle.AskAsync("matching_bot");
        await battle.ExpectAsync("matched_bot");
        Volatile.Write(ref hasPlayed, true);

        // All that the flood opened is closed within a few seconds, and the log said so once.
        var sockets = await flood;
        Assert.InRange(sockets.Count, LeastFlood, MostFlood - 1);
        await Task.WhenAll(sockets.Select(EndAsync)).WaitAsync(Patience);
        var muteEnds = await Task.WhenAll(muteClosed).WaitAsync(Patience);
        Assert.All(muteEnds, status => Assert.Equal(WebSocketCloseStatus.PolicyViolation, status));
        Assert.Contains("127.0.0.1", Assert.Single(log.Lines));
        sockets.ForEach(socket => socket.Dispose());
    }

    // Opens connections one after another, and keeps them, until the player has played and thousands are open; at most
    // until it has opened its most or its time is up.
    private static async Task<List<Socket>> FloodAsync(int port, Func<bool> hasPlayed, CancellationToken stop)
    {
        var sockets = new List<Socket>();
        try
        {
            while (sockets.Count < MostFlood && !(sockets.Count >= LeastFlood && hasPlayed()))
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                sockets.Add(socket);
                await socket.ConnectAsync(IPAddress.Loopback, port, stop);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped.
        }

        return sockets;
    }

    // The server's end of a connection shows as nothing more to read, or as a reset.
    private static async Task EndAsync(Socket socket)
    {
        try
        {
            while (await socket.ReceiveAsync(new byte[256]) > 0)
            {
            }
        }
        catch (SocketException)
        {
        }
    }

    /// <summary>Keeps each line of warning or worse.</summary>
    private sealed class WarningLog : ILoggerFactory, ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => this;

        public void AddProvider(ILoggerProvider provider)
        {
        }

        public void Dispose()
        {
        }

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
                Lines.Enqueue(formatter(state, exception));
        }
    }
}
