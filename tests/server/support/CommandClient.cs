using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

/// <summary>One device, speaking plain JSON to the command service so that the tests see the wire's own names.</summary>
/// <param name="from">The loopback address that its connections, sockets included, come from; 127.0.0.1 when null.</param>
public sealed class CommandClient(string address, string certificateSha256, IPAddress? from = null)
{
    public HttpClient Http { get; } = new(new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                Convert.ToHexStringLower(certificate!.GetCertHash(HashAlgorithmName.SHA256)) == certificateSha256,
        },
        ConnectCallback = (context, cancel) => ConnectAsync(from ?? IPAddress.Loopback, context.DnsEndPoint, cancel),
    })
    { BaseAddress = new Uri(address) };

    public string DeviceId { get; init; } = Guid.NewGuid().ToString();

    public string Token { get; set; } = "";

    /// <summary>The reply of the last login.</summary>
    public JsonNode Account { get; private set; } = new JsonObject();

    public int Uid => (int)Account["uid"]!;

    public string HashId => (string)Account["hash_id"]!;

    public async Task<JsonNode> LoginAsync()
    {
        Account = await SendAsync("login", new { deviceId = DeviceId });
        Token = (string)Account["token"]!;
        return Account;
    }

    /// <summary>The data of a command that must succeed.</summary>
    public async Task<JsonNode> SendAsync(string path, object? body = null)
    {
        var envelope = await PostAsync(path, JsonSerializer.Serialize(body ?? new { }));
        Assert.True((int)envelope["code"]! == 200, $"{path}: {envelope.ToJsonString()}");
        return envelope["data"]!;
    }

    public async Task<HttpStatusCode> TryAsync(string path, object? body = null) =>
        (HttpStatusCode)(int)(await PostAsync(path, body as string ?? JsonSerializer.Serialize(body ?? new { })))["code"]!;

    /// <summary>Reports a store purchase and returns its payment id, 0 when it is refused.</summary>
    public async Task<int> VerifyAsync(SpecPackageShop package, Guid transactionId, string store = "sandbox", int? shopId = null)
    {
        string receipt = JsonSerializer.Serialize(new { store, productId = package.aosPackageName, transactionId });
        var reply = await SendAsync("verify", new { shopId = shopId ?? package.id, receipt });
        Assert.Equal((int)reply["paymentId"]! != 0, (bool)reply["verifyResult"]!["isSuccess"]!);
        return (int)reply["paymentId"]!;
    }

    /// <summary>Asks, with a nickname made up for a player who logged in without one, and the other accepts.</summary>
    public async Task BefriendAsync(CommandClient other)
    {
        if ((string?)Account["nick"] is null or "")
            await SendAsync("user/setNick", new { nick = $"Player {Uid}" });
        await SendAsync("user/setFriends", new { target_hash_id = other.HashId, status = 0 });
        await other.SendAsync("user/setFriends", new { target_hash_id = HashId, status = 2 });
    }

    /// <summary>A TCP connection from a chosen loopback address.</summary>
    public static async ValueTask<Stream> ConnectAsync(IPAddress from, EndPoint to, CancellationToken cancel)
    {
        var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(to, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private async Task<JsonNode> PostAsync(string path, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path);
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.TryAddWithoutValidation("authorization", Token == "" ? "" : $"Bearer {Token}");
        using var response = await Http.SendAsync(request);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
