using System.Runtime.InteropServices;

namespace Vantolo.Desktop;

/// <summary>Opens the game's window, with a server beside it unless another one is named.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        try
        {
            if (CommandLine.Parse(args) is { } options)
                await RunAsync(options);
            return 0;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static async Task RunAsync(LaunchOptions options)
    {
        using var interrupted = new CancellationTokenSource();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var profile = Profile.Open(options.DataDir, options.Profile);
        using var logs = new ProfileLog(Path.Combine(profile.Folder, "game.log"));
        var serverFolder = Path.Combine(options.DataDir, "server");
        await using var embedded = options.Server is null ? new EmbeddedServer(serverFolder, logs) : null;

        // Nothing may be awaited before this: some systems give windows to the process's first thread only.
        using (var host = new GameHost(options, profile.Folder, embedded?.Endpoint ?? Task.FromResult(options.Server!), logs))
            host.Run(interrupted.Token);

        profile.Dispose();
        if (embedded is not null)
            await embedded.ServeGuestsAsync(interrupted.Token);

        void Interrupt(PosixSignalContext signal)
        {
            // A second signal is left to end the process, in case the first could not.
            signal.Cancel = !interrupted.IsCancellationRequested;
            interrupted.Cancel();
        }
    }
}
