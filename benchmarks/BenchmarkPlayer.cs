/*
 * Speaks just enough Socket.IO over a raw WebSocket to play as one client. ConnectAsync creates an
 * account and a login directly in the server's database, opens the socket with the login's token
 * and joins the default namespace. The caller then uses EmitAsync and ExpectAsync, and disposes of
 * the player at the end. Receiving shares one buffer, so a player may have only one ExpectAsync
 * running at a time.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vantolo.Server;

namespace Vantolo.Benchmarks;

/// <summary>The lightest client of the battle socket, so that a measurement shows the server and not a client library.</summary>
internal sealed class BenchmarkPlayer(int uid) : IDisposable
{
    private readonly ClientWebSocket socket = new();
    /// <summary>
    /// ReceiveAsync joins the parts of a message here, so a whole message must fit in these 16,384
    /// bytes.
    /// </summary>
    private readonly byte[] buffer = new byte[16 * 1024];
    private HttpMessageInvoker? invoker;

    public int Uid => uid;

    /// <param name="from">The loopback address to connect from: players come from many, and the server bounds each.</param>
    public static async Task<BenchmarkPlayer> ConnectAsync(StandInServer server, IPAddress from)
    {
        var address = new UriBuilder($"{server.Address}/socket.io/?EIO=4&transport=websocket") { Scheme = "wss" };
        var (uid, tokens) = server.Context.Database.Transact(tx =>
        {
            int uid = tx.CreateAccount(Guid.NewGuid().ToString(), coin: 0).Uid;
            return (uid, tx.RecordLogin(uid, from.ToString()));
        });
        var player = new BenchmarkPlayer(uid);
        player.socket.Options.SetRequestHeader("Authorization", $"Bearer {tokens.Realtime}");
        // The certificate is matched by its SHA-256 alone, so the server's value must be
        // lower-case hex.
        player.invoker = new HttpMessageInvoker(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions =
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                    Convert.ToHexStringLower(certificate!.GetCertHash(HashAlgorithmName.SHA256)) == server.CertificateSha256,
            },
            ConnectCallback = (context, cancel) => ConnectFromAsync(from, context.DnsEndPoint, cancel),
        });
        await player.socket.ConnectAsync(address.Uri, player.invoker, CancellationToken.None);
        await player.SendAsync("40");
        return player;
    }

    /// <summary>
    /// The array is an object[], so the packet is serialised by its runtime type. A frame reads
    /// 42["end_turn",{...}]: 4 for a message, 2 for an event.
    /// </summary>
    public Task EmitAsync(string eventName, object packet) =>
        SendAsync("42" + JsonSerializer.Serialize(new[] { eventName, packet }));

    /// <summary>
    /// Passes over handshake frames and answers a ping (2) with a pong (3) until an event comes.
    /// That event must be the expected one: any other name throws.
    /// </summary>
    public async Task<JsonElement> ExpectAsync(string eventName)
    {
        string frame;
        while (!(frame = await ReceiveAsync()).StartsWith("42", StringComparison.Ordinal))
        {
            if (frame == "2")
                await SendAsync("3");
        }

        var message = JsonSerializer.Deserialize<JsonElement>(frame.AsSpan(2));
        return message[0].ValueEquals(eventName) ? message[1] : throw new InvalidDataException($"Expected {eventName}: {frame}");
    }

    public void Dispose()
    {
        socket.Dispose();
        invoker?.Dispose();
    }

    private static async ValueTask<Stream> ConnectFromAsync(IPAddress from, EndPoint to, CancellationToken cancel)
    {
        // The returned stream owns the socket; if binding or connecting fails there is no stream
        // yet, so the catch disposes of it.
        var tcp = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            tcp.Bind(new IPEndPoint(from, 0));
            await tcp.ConnectAsync(to, cancel);
            return new NetworkStream(tcp, ownsSocket: true);
        }
        catch
        {
            tcp.Dispose();
            throw;
        }
    }

    private Task SendAsync(string frame) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, CancellationToken.None);

    private async Task<string> ReceiveAsync()
    {
        int length = 0;
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
            length += part.Count;
        }
        while (!part.EndOfMessage);

        // Decoded only once complete, because a part may end inside a multi-byte character.
        return Encoding.UTF8.GetString(buffer, 0, length);
    }
}
