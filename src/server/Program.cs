/*
 * Parses the command line, starts the server and keeps the process alive until SIGINT or SIGTERM
 * arrives. Main hands the parsed options to RunAsync, whose signal handlers complete a task that
 * it awaits; leaving the try block then disposes the server. The exit code is 0 after a signal,
 * and 1 after a bad command line or a ServerStartException, whose message goes to standard error.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>Runs the server alone until it is interrupted.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var listen = new Option<string>("--listen")
        {
            Description = "Where to listen; port 0 takes a free one.",
            HelpName = "URL",
            DefaultValueFactory = _ => "https://127.0.0.1:7443",
        };
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder of the database and the certificate.",
            HelpName = "DIR",
            Required = true,
        };
        var command = new RootCommand("The Vantolo server. The map editor's key is read from VANTOLO_ADMIN_KEY.");
        command.Options.Add(listen);
        command.Options.Add(dataDir);
        command.SetAction((parsed, _) => RunAsync(parsed.GetRequiredValue(listen), parsed.GetRequiredValue(dataDir)));

        var result = command.Parse(args);
        // Only the first error is shown, and the command is not invoked, so RunAsync can rely on
        // both options having a value.
        if (result.Errors is [var error, ..])
            return Task.FromResult(Fail($"{error.Message} Try --help."));
        // Null turns off the library's own handling of termination signals, leaving them to the
        // handlers in RunAsync.
        return result.InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
    }

    private static async Task<int> RunAsync(string listen, string dataDir)
    {
        // Without this option the shutdown that follows the await could run inside the signal
        // handler's call to TrySetResult.
        var interrupted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var loggerFactory = LoggerFactory.Create(logging => logging
            .AddFilter("Microsoft", LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None) // It would repeat a failed start, with a stack trace.
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace));
        try
        {
            await using var server = await StandInServer.StartAsync(new ServerOptions
            {
                Listen = listen,
                DataDir = dataDir,
                AdminKey = Environment.GetEnvironmentVariable("VANTOLO_ADMIN_KEY"),
                LoggerFactory = loggerFactory,
            });
            // Printed after the start, when the address holds the real port even if port 0 was
            // asked for.
            Console.WriteLine($"Listening on {server.Address}");
            Console.WriteLine($"Certificate SHA-256: {server.CertificateSha256}");
            await interrupted.Task;
            return 0;
        }
        catch (ServerStartException error)
        {
            return Fail(error.Message);
        }

        void Stop(PosixSignalContext signal)
        {
            // Keeps the runtime from ending the process at once, which would skip the server's
            // disposal.
            signal.Cancel = true;
            // A second signal finds the task already completed, where SetResult would throw.
            interrupted.TrySetResult();
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
