using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Vantolo.Desktop;

/// <summary>Runs one game in a window until it is closed.</summary>
internal static class GameHost
{
    public static void Run(
        LaunchOptions options, string dataFolder, Task<ServerEndpoint> server, ILoggerFactory logs, CancellationToken interrupted)
    {
        var logger = logs.CreateLogger("Vantolo");
        var icon = Warmup.Begin(logger);
        using var window = new GameWindow(options, logger);
        using var app = new App(new Platform
        {
            DataFolder = dataFolder,
            Language = options.Language,
            Logger = logger,
            Clipboard = new SystemClipboard(),
            UrlOpener = new SystemUrlOpener(),
        });
        using var audio = new AudioOutput(app.Platform.Audio, logger);
        using var events = new WindowEvents(window, app);
        Display.PixelSize = window.PixelSize;
        using (app.Enter())
        {
            Boot(options, server);
            Job.Run(async () => window.SetIcon(await icon));
        }

        var pacer = new FramePacer();
        var start = Stopwatch.GetTimestamp();
        while (!app.QuitRequested && !interrupted.IsCancellationRequested)
        {
            if (server.Exception?.InnerException is LaunchException failure)
                throw failure;

            events.Pump();
            app.Frame(pacer.BeginFrame());
            if (app.IsPaused)
            {
                events.Sleep();
                pacer.Reset();
                continue;
            }

            window.Draw(app);
            pacer.WaitForNextFrame(Clock.TargetFrameRate);
        }

        logger.LogInformation("Closed after {Frames} frames in {Time}", Clock.FrameCount, Stopwatch.GetElapsedTime(start));
    }

    private static void Boot(LaunchOptions options, Task<ServerEndpoint> server)
    {
        try
        {
            GameBoot.Start(new GameSettings { Server = server, FirstScene = options.Scene ?? GameSettings.DefaultScene });
        }
        catch (KeyNotFoundException error) when (options.Scene is not null)
        {
            throw new LaunchException(error.Message);
        }
    }
}
