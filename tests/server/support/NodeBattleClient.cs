using System.Diagnostics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

/// <summary>
/// A player's end of the battle socket in the stock Node client of its protocol, which a small script drives over its
/// standard streams: one event a line each way.
/// </summary>
public sealed class NodeBattleClient : IAsyncDisposable
{
    private static readonly string Folder = typeof(NodeBattleClient).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(attribute => attribute.Key == "NodeClientFolder").Value!;

    private readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(2));
    private readonly Process process;

    private NodeBattleClient(Process process) => this.process = process;

    /// <param name="token">The second token of a login, which the client sends as its bearer token.</param>
    public static async Task<NodeBattleClient> ConnectAsync(string address, string token)
    {
        var client = Start(address, token);
        await client.ExpectAsync("connect");
        return client;
    }

    /// <summary>Starts the client, which then reports whether it could connect.</summary>
    /// <inheritdoc cref="ConnectAsync"/>
    public static NodeBattleClient Start(string address, string token)
    {
        Assert.True(
            Directory.Exists(Path.Combine(Folder, "node_modules", "socket.io-client")),
            $"The Node client is not installed: ./test installs it, or run 'npm ci' in {Folder}.");

        var start = new ProcessStartInfo("node", [Path.Combine(Folder, "bridge.cjs"), address, token])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return new NodeBattleClient(Process.Start(start)!);
    }

    public async Task EmitAsync(string eventName, object packet)
    {
        await process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(new[] { eventName, packet }));
        await process.StandardInput.FlushAsync();
    }

    /// <summary>The first argument of the next event, which must have that name.</summary>
    public async Task<JsonNode> ExpectAsync(string eventName)
    {
        string? line = await process.StandardOutput.ReadLineAsync(patience.Token);
        Assert.True(line != null, $"The Node client ended while waiting for \"{eventName}\".");
        var arguments = JsonNode.Parse(line)!.AsArray();
        Assert.True((string?)arguments[0] == eventName, $"Expected \"{eventName}\", got {line}");
        return arguments.Count > 1 ? arguments[1]! : new JsonObject();
    }

    public async ValueTask DisposeAsync()
    {
        process.StandardInput.Close();
        using var grace = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            await process.WaitForExitAsync(grace.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill();
        }

        process.Dispose();
        patience.Dispose();
    }
}
