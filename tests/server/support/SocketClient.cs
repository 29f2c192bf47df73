using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Vantolo.Server.Tests;

/// <summary>A player's end of a WebSocket of text messages.</summary>
public abstract class SocketClient : IDisposable
{
    private readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(2));

    public ClientWebSocket Socket { get; } = new();

    /// <summary>Sends a string as it is and anything else as JSON.</summary>
    public Task SendAsync(object message, WebSocketMessageType type = WebSocketMessageType.Text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(message as string ?? JsonSerializer.Serialize(message));
        return Socket.SendAsync(bytes, type, endOfMessage: true, patience.Token);
    }

    /// <summary>The next message; null when the server has closed the connection.</summary>
    public async Task<string?> ReceiveAsync()
    {
        using var text = new MemoryStream();
        byte[] buffer = new byte[1024];
        WebSocketReceiveResult frame;
        do
        {
            frame = await Socket.ReceiveAsync(buffer, patience.Token);
            text.Write(buffer, 0, frame.Count);
        }
        while (!frame.EndOfMessage);

        return frame.MessageType == WebSocketMessageType.Close ? null : Encoding.UTF8.GetString(text.ToArray());
    }

    /// <summary>Skips messages until the server closes the connection, and answers the close.</summary>
    public async Task<WebSocketCloseStatus?> ClosedAsync()
    {
        while (await ReceiveAsync() != null)
        {
        }

        await Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", patience.Token);
        return Socket.CloseStatus;
    }

    public void Dispose()
    {
        Socket.Dispose();
        patience.Dispose();
    }

    protected Task OpenAsync(CommandClient player, string path, string query = "")
    {
        var origin = player.Http.BaseAddress!;
        var address = new UriBuilder(origin) { Scheme = origin.Scheme == "https" ? "wss" : "ws", Path = path, Query = query };
        return Socket.ConnectAsync(address.Uri, player.Http, patience.Token);
    }
}
