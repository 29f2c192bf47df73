using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

/// <summary>A player's end of the real-time socket.</summary>
public sealed class RealtimeClient : IDisposable
{
    private readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(2));

    public ClientWebSocket Socket { get; } = new();

    public static async Task<RealtimeClient> ConnectAsync(CommandClient player, string? token = null)
    {
        var client = new RealtimeClient();
        client.Socket.Options.SetRequestHeader("Authorization", $"Bearer {token ?? (string)player.Account["token2"]!}");
        var address = new UriBuilder(player.Http.BaseAddress!) { Scheme = "wss", Path = "/realtime" };
        await client.Socket.ConnectAsync(address.Uri, player.Http, client.patience.Token);
        return client;
    }

    /// <summary>Sends a string as it is and anything else as JSON.</summary>
    public Task SendAsync(object message, WebSocketMessageType type = WebSocketMessageType.Text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(message as string ?? JsonSerializer.Serialize(message));
        return Socket.SendAsync(bytes, type, endOfMessage: true, patience.Token);
    }

    public Task SayAsync(CommandClient to, string message) =>
        SendAsync(new { action = "send", message_type = 1, message, extra_param = new { target_hash_id = to.HashId } });

    /// <summary>The next message, which must have that action.</summary>
    public async Task<JsonNode> ExpectAsync(string action)
    {
        var message = await ReceiveAsync();
        Assert.Equal(action, (string?)message?["action"]);
        return message!;
    }

    /// <summary>Who of the given players is online. Fails when any other message has arrived before the reply.</summary>
    public async Task<IEnumerable<int>> AskOnlineAsync(params CommandClient[] players)
    {
        await SendAsync(new { action = "friends", hash_id_list = players.Select(player => player.HashId) });
        return (await ExpectAsync("friends"))["data"].Ints("uid");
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

    private async Task<JsonNode?> ReceiveAsync()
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

        return frame.MessageType == WebSocketMessageType.Close ? null : JsonNode.Parse(text.ToArray());
    }
}
