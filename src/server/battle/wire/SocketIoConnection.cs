using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text.Json;

namespace Vantolo.Server;

/// <summary>Socket.IO 5 on Engine.IO 4 over one WebSocket: text events of the default namespace, and heartbeats.</summary>
/// <param name="wireTime">The clock of the heartbeats.</param>
/// <param name="refusal">Why the client may not connect, which it is told when it asks; null when it may.</param>
internal sealed class SocketIoConnection(Traffic traffic, TimeProvider wireTime, string? refusal)
{
    // A frame starts with its Engine.IO type; a message (4) goes on with its Socket.IO type.
    private const string OpenPacket = "0";
    private const string ClosePacket = "1";
    private const string Ping = "2";
    private const string Pong = "3";
    private const string Connect = "40";
    private const string Disconnect = "41";
    private const string Event = "42";
    private const string ConnectError = "44";

    private const int ConnectTimeoutMs = 5_000;
    private const int PingIntervalMs = 25_000;
    private const int PingTimeoutMs = 20_000;
    private const int IdLength = 20;

    // A matching request carries a whole map, so it must have room for any that a command could save.
    private const int MaxMessageBytes = WebHost.MaxRequestBytes + 16 * 1024;

    private readonly TextSocket socket = new(TimeProvider.System, MaxMessageBytes);
    private volatile bool isConnected;
    private volatile bool isPongDue;

    public string Id { get; } = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    public bool IsClosing => socket.IsClosing;

    /// <summary>Queues an event, from any thread. A client too far behind to take it is cut off.</summary>
    public void Emit(string eventName, object packet)
    {
        if (socket.TrySend(Event + JsonSerializer.Serialize(new[] { eventName, packet }, Wire.Json)))
            traffic.CountSent();
        else
            Reject("The client reads too slowly.");
    }

    public void Close()
    {
        socket.TrySend(Disconnect);
        socket.Close(WebSocketCloseStatus.NormalClosure, "");
    }

    /// <summary>Hands over each event with its first argument, one at a time, until the connection has ended.</summary>
    /// <param name="mayPass">Asked for every frame; false closes the connection.</param>
    public async Task RunAsync(
        WebSocket webSocket, Func<bool> mayPass, Action<string, JsonElement> onEvent, CancellationToken stopping)
    {
        var interval = TimeSpan.FromMilliseconds(PingIntervalMs);
        var timeout = TimeSpan.FromMilliseconds(PingTimeoutMs);
        using var pings = wireTime.CreateTimer(_ => SendPing(), null, interval, interval);
        using var checks = wireTime.CreateTimer(_ => CheckPong(), null, interval + timeout, interval);
        using var handshake = wireTime.CreateTimer(
            _ => CheckConnected(), null, TimeSpan.FromMilliseconds(ConnectTimeoutMs), Timeout.InfiniteTimeSpan);
        Send(OpenPacket, new
        {
            sid = Id,
            upgrades = Array.Empty<string>(),
            pingInterval = PingIntervalMs,
            pingTimeout = PingTimeoutMs,
            maxPayload = MaxMessageBytes,
        });

        await socket.RunAsync(webSocket, OnFrame, stopping);

        void OnFrame(string frame)
        {
            if (mayPass())
                Receive(frame, onEvent);
            else
                Reject("Too many messages.");

            if (frame.StartsWith(Event, StringComparison.Ordinal))
                traffic.CountHandled();
        }
    }

    private void Receive(string frame, Action<string, JsonElement> onEvent)
    {
        switch (frame.Length > 2 ? frame[..2] : frame)
        {
            case Event when isConnected && TryReadEvent(frame, out string name, out var packet):
                onEvent(name, packet);
                break;
            case Pong:
                isPongDue = false;
                break;
            case Connect when NamesOtherNamespace(frame, out string other):
                Send($"{ConnectError}{other},", new { message = "Invalid namespace" });
                break;
            case Connect when refusal != null:
                Send(ConnectError, new { message = refusal });
                Reject(refusal);
                break;
            case Connect when !isConnected:
                isConnected = true;
                Send(Connect, new { sid = Id });
                break;
            case Disconnect or ClosePacket:
                socket.Close(WebSocketCloseStatus.NormalClosure, "");
                break;
            default:
                Reject("The frame is not understood.");
                break;
        }
    }

    private static bool NamesOtherNamespace(string frame, out string name)
    {
        name = frame[Connect.Length..].Split(',')[0];
        return name.Length > 1 && name[0] == '/';
    }

    private static bool TryReadEvent(string frame, out string name, out JsonElement packet)
    {
        (name, packet) = ("", default);
        try
        {
            // No event is acknowledged, so the number of a requested acknowledgement is skipped.
            var json = frame.AsSpan(Event.Length).TrimStart("0123456789");
            if (JsonSerializer.Deserialize<JsonElement[]>(json, Wire.Json) is not [var first, .. var arguments])
                return false;

            (name, packet) = (first.Deserialize<string>() ?? "", arguments.FirstOrDefault());
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void SendPing()
    {
        isPongDue = true;
        socket.TrySend(Ping);
    }

    // A client that has not connected by then is holding a connection for nothing.
    private void CheckConnected()
    {
        if (!isConnected)
            Reject("The client did not connect in time.");
    }

    private void CheckPong()
    {
        if (isPongDue || !isConnected)
            Reject("The client is silent.");
    }

    private void Send(string type, object payload) => socket.TrySend(type + JsonSerializer.Serialize(payload, Wire.Json));

    private void Reject(string reason) => socket.Close(WebSocketCloseStatus.PolicyViolation, reason);
}
