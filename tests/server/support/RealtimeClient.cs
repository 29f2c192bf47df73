using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

/// <summary>A player's end of the real-time socket.</summary>
public sealed class RealtimeClient : SocketClient
{
    public static async Task<RealtimeClient> ConnectAsync(CommandClient player, string? token = null)
    {
        var client = new RealtimeClient();
        client.Socket.Options.SetRequestHeader("Authorization", $"Bearer {token ?? (string)player.Account["token2"]!}");
        await client.OpenAsync(player, "/realtime");
        return client;
    }

    public Task SayAsync(CommandClient to, string message) =>
        SendAsync(new { action = "send", message_type = 1, message, extra_param = new { target_hash_id = to.HashId } });

    /// <summary>The next message, which must have that action.</summary>
    public async Task<JsonNode> ExpectAsync(string action)
    {
        var message = JsonNode.Parse(await ReceiveAsync() ?? "null");
        Assert.Equal(action, (string?)message?["action"]);
        return message!;
    }

    /// <summary>
    /// The actions of all messages that have come before the reply to a question asked now. What others sent before it has
    /// been relayed by then, once each of them has heard back from the server.
    /// </summary>
    public async Task<List<string>> DrainAsync()
    {
        await SendAsync(new { action = "friends", hash_id_list = Array.Empty<string>() });
        var actions = new List<string>();
        while (true)
        {
            string? text = await ReceiveAsync();
            Assert.NotNull(text);
            string action = (string)JsonNode.Parse(text)!["action"]!;
            if (action == "friends")
                return actions;
            actions.Add(action);
        }
    }

    /// <summary>Who of the given players is online. Fails when any other message has arrived before the reply.</summary>
    public async Task<IEnumerable<int>> AskOnlineAsync(params CommandClient[] players)
    {
        await SendAsync(new { action = "friends", hash_id_list = players.Select(player => player.HashId) });
        return (await ExpectAsync("friends"))["data"].Ints("uid");
    }
}
