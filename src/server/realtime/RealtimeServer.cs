using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;

namespace Vantolo.Server;

/// <summary>The socket of presence, friend requests, invitations and chat, opened with a login's second token.</summary>
internal sealed class RealtimeServer
{
    public const string Path = "/realtime";

    private const int MaxMessageBytes = 16 * 1024;

    // Dead peers are found by the protocol's own pings. The client's heartbeat is not demanded: it stops while the game
    // stands still, and a client that has been dropped does not come back by itself.
    private static readonly WebSocketAcceptContext KeepAlive = new()
    {
        KeepAliveInterval = TimeSpan.FromSeconds(30),
        KeepAliveTimeout = TimeSpan.FromSeconds(90),
    };

    private readonly ServerContext context;
    private readonly Presence presence;
    private readonly RealtimeActions actions;
    private readonly RateLimit<int> limit;

    public RealtimeServer(ServerContext context)
    {
        this.context = context;
        presence = new Presence(context.Traffic);
        actions = new RealtimeActions(context.Database, presence, context.Time);
        limit = new RateLimit<int>(context.Time, burst: 300, perSecond: 20);
    }

    public async Task ServeAsync(HttpContext http)
    {
        var player = context.Database.Transact(tx => tx.FindAccountByRealtimeToken(http.BearerToken()));
        if (player == null || !http.WebSockets.IsWebSocketRequest)
        {
            http.Response.StatusCode = player != null ? StatusCodes.Status400BadRequest
                : context.BadTokens.TryPass(http.ClientNetwork()) ? StatusCodes.Status401Unauthorized
                : StatusCodes.Status429TooManyRequests;
            return;
        }

        // Online before the handshake is answered: what a friend sends right after must find the player.
        var connection = new RealtimeConnection(player.Uid, http.Connection.Id, new TextSocket(context.Time, MaxMessageBytes));
        presence.Join(connection);
        context.Traffic.CountOpened();
        try
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync(KeepAlive);
            await connection.Socket.RunAsync(socket, text => Receive(connection, text), context.Stopping);
        }
        finally
        {
            presence.Leave(connection);
            context.Traffic.CountClosed();
        }
    }

    private void Receive(RealtimeConnection connection, string text)
    {
        bool isHeartbeat = text.Length == 0;
        if (!limit.TryPass(connection.Uid))
            connection.Socket.Close(WebSocketCloseStatus.PolicyViolation, "Too many messages.");
        else if (!isHeartbeat)
            actions.Handle(connection.Uid, text);

        if (!isHeartbeat)
            context.Traffic.CountHandled();
    }
}
