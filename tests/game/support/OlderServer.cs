using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>
/// The stand-in server as one written before some members of its replies: its commands pass through a proxy on plain
/// loopback HTTP that takes those members out of their replies. The sockets and downloads that the server's tables name
/// reach the server itself.
/// </summary>
public sealed class OlderServer : IDisposable
{
    private readonly WebApplication app;
    private readonly HttpClient upstream;
    private readonly string server;
    private readonly (string Command, string Member)[] unknown;
    private int changed;

    /// <param name="unknown">Members of a command's reply data, such as ("user/getFriendInfo", "friend_status").</param>
    public OlderServer(StandInServer server, params (string Command, string Member)[] unknown)
    {
        (this.server, this.unknown) = (server.Address, unknown);
        string pinned = server.CertificateSha256;
        upstream = new HttpClient(new SocketsHttpHandler
        {
            SslOptions =
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) => string.Equals(
                    certificate?.GetCertHashString(HashAlgorithmName.SHA256), pinned, StringComparison.OrdinalIgnoreCase),
            },
        });

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(RelayAsync);
        Blocking.Run(() => app.StartAsync());
        Address = app.Urls.Single();
    }

    public string Address { get; }

    /// <summary>How many replies have lost a member: one that the server no longer sends would make a test pass idly.</summary>
    public int RepliesChanged => Volatile.Read(ref changed);

    public void Dispose()
    {
        Blocking.Run(() => app.DisposeAsync().AsTask());
        upstream.Dispose();
    }

    private async Task RelayAsync(HttpContext http)
    {
        string command = http.Request.Path.Value!.TrimStart('/');
        using var request = new HttpRequestMessage(new HttpMethod(http.Request.Method), server + http.Request.Path + http.Request.QueryString);
        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body);
        request.Content = new ByteArrayContent(body.ToArray());
        foreach (var (name, value) in http.Request.Headers)
        {
            if (name is "Host" or "Content-Length" or "Accept-Encoding")
                continue;
            if (!request.Headers.TryAddWithoutValidation(name, [.. value]))
                request.Content.Headers.TryAddWithoutValidation(name, [.. value]);
        }

        using var response = await upstream.SendAsync(request, http.RequestAborted);
        byte[] reply = await response.Content.ReadAsByteArrayAsync(http.RequestAborted);
        if (unknown.Where(member => member.Command == command).Select(member => member.Member).ToArray() is { Length: > 0 } members
            && JsonNode.Parse(reply)?["data"] is JsonObject data)
        {
            if (members.Count(data.Remove) == members.Length)
                Interlocked.Increment(ref changed);
            reply = Encoding.UTF8.GetBytes(data.Root.ToJsonString());
        }

        http.Response.StatusCode = (int)response.StatusCode;
        http.Response.ContentType = response.Content.Headers.ContentType?.ToString();
        await http.Response.Body.WriteAsync(reply, http.RequestAborted);
    }
}
