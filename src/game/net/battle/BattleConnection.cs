using System.Text.Json;
using global::SocketIOClient;
using global::SocketIOClient.Common;
using global::SocketIOClient.Protocol.WebSocket;
using Microsoft.Extensions.DependencyInjection;

namespace Vantolo.Game;

/// <summary>
/// One Socket.IO connection, from the moment it is made until it ends. The library works on other threads; what it
/// reports reaches the main thread in order, and nothing does after <see cref="Close"/>.
/// </summary>
internal sealed class BattleConnection
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);

    private readonly Scheduler scheduler = App.Current.Scheduler;
    private readonly SocketTraffic traffic = SocketTraffic.Current;
    private readonly CancellationTokenSource opening = new(ConnectTimeout, App.Current.Platform.Time);
    private readonly SerialQueue operations = new();
    private readonly BattleTransport transport;
    private readonly Action onOpen;
    private readonly Action<string, JsonElement> onEvent;
    private readonly Action<string> onEnded;
    private SocketIO? client;
    private bool isOpen;
    private bool isClosed;

    public BattleConnection(
        string address, string token, Action onOpen, Action<string, JsonElement> onEvent, Action<string> onEnded)
    {
        (this.onOpen, this.onEvent, this.onEnded) = (onOpen, onEvent, onEnded);
        transport = new BattleTransport(() => ReportEnd("the connection has ended."));
        Enqueue(() => ConnectAsync(address, token));
    }

    public void Emit(string eventName, JsonElement packet)
    {
        traffic.CountSent();
        Enqueue(() => client!.EmitAsync(eventName, [packet]));
    }

    public void Close()
    {
        isClosed = true;
        if (!isOpen)
            opening.Cancel();

        Enqueue(() => client is { Connected: true } ? client.DisconnectAsync() : Task.CompletedTask);
        Enqueue(async () =>
        {
            await transport.CloseAsync(CancellationToken.None);
            client?.Dispose();
            opening.Dispose();
        });
    }

    private static JsonElement FirstArgument(IEventContext context)
    {
        try
        {
            return context.GetValue<JsonElement>(0);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or JsonException)
        {
            return default;
        }
    }

    private async Task ConnectAsync(string address, string token)
    {
        // Events use the default namespace, so a path in the address can only be the handshake's.
        var uri = new Uri(address);
        var options = new SocketIOOptions
        {
            EIO = EngineIO.V4,
            Transport = TransportProtocol.WebSocket,
            Reconnection = false,
            ConnectionTimeout = Timeout.InfiniteTimeSpan,
            Path = uri.AbsolutePath == "/" ? "/socket.io" : uri.AbsolutePath,
            ExtraHeaders = new Dictionary<string, string> { ["Authorization"] = $"Bearer {token}" },
        };
        client = new SocketIO(new Uri(uri, "/"), options, services => services.AddSingleton<IWebSocketClientAdapter>(transport));
        client.OnDisconnected += (_, reason) => ReportEnd(reason);
        client.OnAny((eventName, context) =>
        {
            var argument = FirstArgument(context);
            ReportWhileOpen(() => onEvent(eventName, argument));
            return Task.CompletedTask;
        });

        await client.ConnectAsync(opening.Token).WaitAsync(opening.Token);
        opening.CancelAfter(Timeout.InfiniteTimeSpan);
        ReportWhileOpen(null);
    }

    /// <summary>Runs a step in its turn, away from the main thread. Whatever the library throws ends the connection.</summary>
    private void Enqueue(Func<Task> step) => scheduler.Track(operations.Add(() => Task.Run(async () =>
    {
        try
        {
            await step();
        }
        catch (Exception error)
        {
            ReportEnd(error is OperationCanceledException ? "no answer in time." : error.GetBaseException().Message);
        }
    })));

    // The first event may overtake the library's own word that the connection is open.
    private void ReportWhileOpen(Action? report) => scheduler.Post(() =>
    {
        if (!isClosed && !isOpen)
        {
            isOpen = true;
            onOpen();
        }

        if (!isClosed)
            report?.Invoke();
    });

    private void ReportEnd(string reason) => scheduler.Post(() =>
    {
        if (!isClosed)
            onEnded(reason);
    });
}
