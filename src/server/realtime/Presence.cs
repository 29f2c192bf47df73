using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json;

namespace Vantolo.Server;

/// <summary>One player's real-time connection.</summary>
internal sealed record RealtimeConnection(int Uid, string Id, TextSocket Socket);

/// <summary>Who is online, and the way to reach them. A player has one connection: the newest.</summary>
internal sealed class Presence(Traffic traffic)
{
    private readonly ConcurrentDictionary<int, RealtimeConnection> online = new();
    private readonly Lock joining = new();

    public void Join(RealtimeConnection connection)
    {
        lock (joining)
        {
            Find(connection.Uid)?.Socket.Close(WebSocketCloseStatus.NormalClosure, "Connected from somewhere else.");
            online[connection.Uid] = connection;
        }
    }

    public void Leave(RealtimeConnection connection) => online.TryRemove(KeyValuePair.Create(connection.Uid, connection));

    public RealtimeConnection? Find(int uid) =>
        online.TryGetValue(uid, out var connection) && !connection.Socket.IsClosing ? connection : null;

    /// <summary>False when the player cannot be reached; nothing is kept for later.</summary>
    public bool TrySend(int uid, object message)
    {
        if (Find(uid)?.Socket.TrySend(JsonSerializer.Serialize(message, Wire.Json)) != true)
            return false;

        traffic.CountSent();
        return true;
    }
}
