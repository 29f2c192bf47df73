/*
 * Takes a WebSocket request through its checks and then serves it until the connection ends.
 * ServeAsync looks up the player by the bearer token, wraps the socket in a SocketIoConnection and
 * passes its events to a BattleSession. All sessions share one matchmaker, which is how players
 * find each other.
 */
using Microsoft.AspNetCore.Http;

namespace Vantolo.Server;

/// <summary>The socket of matching and turn play.</summary>
internal sealed class BattleServer(ServerContext context, TimeProvider wireTime)
{
    public const string Path = "/socket.io/";

    private const string NotLoggedIn = "Log in first: the connection carries no token of a login.";

    private readonly Matchmaker matchmaker = new(context);
    /// <summary>
    /// Counted by connection id, so a busy client does not use up another's allowance.
    /// </summary>
    private readonly RateLimit<string> limit = new(context.Time, burst: 500, perSecond: 50);

    public Matchmaker Matchmaker => matchmaker;

    public async Task ServeAsync(HttpContext http)
    {
        var query = http.Request.Query;
        if (!http.WebSockets.IsWebSocketRequest || query["EIO"] != "4" || query["transport"] != "websocket")
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            await http.Response.WriteAsJsonAsync(new { code = 3, message = "Only Engine.IO 4 over a WebSocket is served." });
            return;
        }

        // A socket without a valid token is told so when it asks to connect, and closed; a flood of them is not let in.
        string token = http.BearerToken();
        var player = context.Database.Transact(tx => tx.FindAccountByRealtimeToken(token));
        // The allowance is consulted only after a failed lookup, so a player with a valid token
        // gets in even when others on the same network have used it up.
        if (player == null && !context.BadTokens.TryPass(http.ClientNetwork()))
        {
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var connection = new SocketIoConnection(context.Traffic, wireTime, player == null ? NotLoggedIn : null);
        // The token goes along because the session looks it up again at each request for a match.
        var session = new BattleSession(context, matchmaker, connection, player?.Uid ?? 0, token);
        context.Traffic.CountOpened();
        try
        {
            await connection.RunAsync(socket, () => limit.TryPass(connection.Id), session.Handle, context.Stopping);
        }
        finally
        {
            // Runs however the connection ends, so that no closed session stays in the queue and
            // an opponent is not left in a running match.
            matchmaker.Leave(session);
            context.Traffic.CountClosed();
        }
    }
}
