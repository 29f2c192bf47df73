using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Vantolo.Desktop;

/// <summary>Opens the game's window, with a server beside it unless another one is named.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        try
        {
            return CommandLine.Parse(args) is { } options ? await RunAsync(options) : 0;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static async Task<int> RunAsync(LaunchOptions options)
    {
        using var interrupted = new CancellationTokenSource();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var profile = Profile.Open(options.DataDir, options.Profile);
        var logPath = Path.Combine(profile.Folder, "game.log");
        using var logs = new ProfileLog(logPath);
        var serverFolder = Path.Combine(options.DataDir, "server");
        await using var embedded = options.Server is null ? new EmbeddedServer(serverFolder, logs) : null;
        var server = embedded?.Endpoint ?? Task.FromResult(options.Server!);
        try
        {
            // Nothing may be awaited before this: some systems give windows to the process's first thread only.
            using var host = new GameHost(options, profile.Folder, server, logs, TimeProvider.System);
            host.Run(interrupted.Token);
        }
        catch (Exception error) when (error is not LaunchException)
        {
            logs.CreateLogger("Vantolo").LogError(error, "The game has to close; the details are in {Log}", logPath);
            return 1;
        }

        profile.Dispose();
        if (embedded is not null)
            await embedded.ServeGuestsAsync(interrupted.Token);
        return 0;

        void Interrupt(PosixSignalContext signal)
        {
            // A second signal is left to end the process, in case the first could not.
            signal.Cancel = !interrupted.IsCancellationRequested;
            interrupted.Cancel();
        }
    }
}
