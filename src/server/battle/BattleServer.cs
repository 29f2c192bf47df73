using Microsoft.AspNetCore.Http;

namespace Vantolo.Server;

/// <summary>The socket of matching and turn play.</summary>
internal sealed class BattleServer(ServerContext context, TimeProvider wireTime)
{
    public const string Path = "/socket.io/";

    private readonly Matchmaker matchmaker = new(context);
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

        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var connection = new SocketIoConnection(context.Traffic, wireTime);
        var session = new BattleSession(context, matchmaker, connection, http.ClientAddress());
        context.Traffic.CountOpened();
        try
        {
            await connection.RunAsync(socket, () => limit.TryPass(connection.Id), session.Handle, context.Stopping);
        }
        finally
        {
            matchmaker.Leave(session);
            context.Traffic.CountClosed();
        }
    }
}
