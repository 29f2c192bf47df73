using System.Diagnostics;

namespace Vantolo.Server.Tests;

/// <summary>The server's own program, running as a child process.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process process;
    private string address = "";
    private string certificateSha256 = "";

    private ServerProcess(string[] arguments, string? adminKey = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(StandInServer).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["VANTOLO_ADMIN_KEY"] = adminKey;
        process = Process.Start(start)!;
    }

    /// <summary>Starts a server and waits until it has printed its address and its certificate's hash.</summary>
    public static async Task<ServerProcess> StartAsync(string dataDir)
    {
        var server = new ServerProcess(["--listen", "https://127.0.0.1:0", "--data-dir", dataDir]);
        server.address = await server.ReadLastWordAsync();
        server.certificateSha256 = await server.ReadLastWordAsync();
        return server;
    }

    /// <summary>Runs a server that is expected to give up.</summary>
    /// <param name="adminKey">The administrator's key that it is given; none when null.</param>
    public static async Task<(int ExitCode, string Errors)> RunAsync(string[] arguments, string? adminKey = null)
    {
        await using var server = new ServerProcess(arguments, adminKey);
        string errors = await server.process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
        await server.process.WaitForExitAsync();
        return (server.process.ExitCode, errors);
    }

    public CommandClient Connect(string deviceId) => new(address, certificateSha256) { DeviceId = deviceId };

    /// <summary>Ends the process at once, with no chance to tidy up.</summary>
    public void Kill() => process.Kill();

    public async ValueTask DisposeAsync()
    {
        Kill();
        await process.WaitForExitAsync();
        process.Dispose();
    }

    private async Task<string> ReadLastWordAsync() =>
        (await process.StandardOutput.ReadLineAsync())?.Split(' ')[^1]
        ?? throw new InvalidOperationException($"The server has ended: {await process.StandardError.ReadToEndAsync()}");
}
