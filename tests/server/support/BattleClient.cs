using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

/// <summary>A player's end of the battle socket, written against the frames so that the tests see the wire itself.</summary>
public sealed class BattleClient(CommandClient player) : SocketClient
{
    public CommandClient Player => player;

    public int Uid => player.Uid;

    public string RoomKey { get; set; } = "";

    /// <summary>Opens the socket with the player's second token and connects.</summary>
    public static async Task<BattleClient> ConnectAsync(CommandClient player)
    {
        var (client, answer) = await KnockAsync(player, (string)player.Account["token2"]!);
        Assert.StartsWith("40{\"sid\":", answer);
        return client;
    }

    /// <summary>Opens the socket with that token, asks to connect, and returns the server's answer.</summary>
    public static async Task<(BattleClient Client, string? Answer)> KnockAsync(CommandClient player, string token)
    {
        var client = await StartAsync(player, token);
        await client.SendAsync("40");
        return (client, await client.ReceiveAsync());
    }

    /// <summary>Opens the socket with that token and takes its first packet, without asking to connect.</summary>
    public static async Task<BattleClient> StartAsync(CommandClient player, string token)
    {
        var client = new BattleClient(player);
        client.Socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        await client.OpenAsync(player, "/socket.io/", "EIO=4&transport=websocket");
        Assert.StartsWith("0{\"sid\":", await client.ReceiveAsync());
        return client;
    }

    public Task EmitAsync(string eventName, object packet) =>
        SendAsync("42" + JsonSerializer.Serialize(new[] { eventName, packet }));

    /// <summary>Sends an event of the match: the given members over the player's uid and the room key.</summary>
    public Task ActAsync(string eventName, object? members = null) =>
        EmitAsync(eventName, Merge(new { uid = Uid, roomKey = RoomKey }, members));

    /// <summary>Asks for a match on the first hard map, bringing every item there is, unless the members say otherwise.</summary>
    public Task AskAsync(string eventName, object? members = null)
    {
        var items = Enum.GetValues<GameItemType>().Select(itemId => new { itemId, itemCount = 5 });
        var user = new { uid = Uid, nick = "forged", star = 9999, inventory = new { items } };
        return EmitAsync(eventName, Merge(new { grade = MapGrade.Hard, user, map = new { id = 1 }, currBossLevel = 1 }, members));
    }

    /// <summary>The packet of the next event, which must have that name.</summary>
    public async Task<JsonNode> ExpectAsync(string eventName)
    {
        string? frame;
        while ((frame = await ReceiveAsync()) == "2")
            await SendAsync("3");

        Assert.StartsWith($"42[\"{eventName}\",", frame);
        return JsonNode.Parse(frame![2..])![1]!;
    }

    /// <summary>Returns once all that was sent has been handled, and fails if any of it brought this player an event.</summary>
    public async Task<JsonNode> SyncAsync()
    {
        await ActAsync("board_sync");
        return await ExpectAsync("board_sync");
    }

    private static JsonObject Merge(object defaults, object? members)
    {
        var packet = JsonSerializer.SerializeToNode(defaults)!.AsObject();
        foreach (var (name, value) in JsonSerializer.SerializeToNode(members ?? new { })!.AsObject())
            packet[name] = value?.DeepClone();
        return packet;
    }
}
