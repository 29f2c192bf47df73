/*
 * Ties the window, the app, the sound output, the events and the warm-up together and drives them
 * frame by frame. The constructor builds them in order and boots the game while the server may
 * still be starting. Run then repeats Frame and Rest until the app asks to quit or the token is
 * cancelled; a caller may also step the two itself, with frame lengths of its own. Whatever went
 * through Own is disposed of in reverse order.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Vantolo.Desktop;

/// <summary>One game in its window.</summary>
internal sealed class GameHost : IDisposable
{
    /// <summary>
    /// The warm-up goes in first and so comes out last: its queue still accepts work while the app,
    /// which holds its Add, is being closed.
    /// </summary>
    private readonly Stack<IDisposable> parts = new();
    private readonly Task<ServerEndpoint> server;
    private readonly WindowEvents events;

    public GameHost(LaunchOptions options, string dataFolder, Task<ServerEndpoint> server, ILoggerFactory logs, TimeProvider time)
    {
        this.server = server;
        SystemMemory.KeepLargeBlocksApart();
        var logger = logs.CreateLogger("Vantolo");
        var warmup = Own(new Warmup(logger));
        try
        {
            Window = Own(new GameWindow(options, logger));
            App = Own(new App(new Platform
            {
                DataFolder = dataFolder,
                Language = ReadableLanguage(options.Language, logger),
                Logger = logger,
                Time = time,
                WarmUp = warmup.Add,
                MemoryFreed = SystemMemory.GiveBack,
                Clipboard = new SystemClipboard(),
                UrlOpener = new SystemUrlOpener(),
            }));
            Own(new AudioOutput(App.Platform.Audio, logger));
            events = Own(new WindowEvents(Window, App));
            Display.PixelSize = Window.PixelSize;
            warmup.AddShippedContent(Display.Scale);
            using var scope = App.Enter();
            Boot(options, server);
            Job.Run(async () => Window.SetIcon(await warmup.Icon));
        }
        catch
        {
            // A constructor that throws leaves its caller nothing to dispose of, so the parts
            // built so far are released here.
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }

    public App App { get; }

    public FramePacer Pacer { get; } = new();

    /// <summary>Runs the game until it is closed.</summary>
    public void Run(CancellationToken interrupted)
    {
        var start = Stopwatch.GetTimestamp();
        while (!App.QuitRequested && !interrupted.IsCancellationRequested)
        {
            Frame(Pacer.BeginFrame());
            Rest();
        }

        App.Platform.Logger.LogInformation(
            "Closed after {Frames} frames in {Time}", Clock.FrameCount, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>All the work of one frame: events, update and, unless the window is minimised, drawing.</summary>
    public void Frame(float seconds)
    {
        // The task's exception is null until the start has failed, so this check never waits.
        // Throwing here brings a failure from the background onto the thread that runs the frames,
        // and so to the caller.
        if (server.Exception?.InnerException is LaunchException failure)
            throw failure;

        events.Pump();
        App.Frame(seconds);
        if (!App.IsPaused)
            Window.Draw(App);
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Rest()
    {
        if (App.IsPaused)
        {
            events.Sleep();
            Pacer.Reset();
        }
        else
        {
            Pacer.WaitForNextFrame(Clock.TargetFrameRate);
        }
    }

    public void Dispose()
    {
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    private static Language ReadableLanguage(Language wanted, ILogger logger)
    {
        const string Remedy = "Install one, such as NanumSquareRound (Debian's fonts-nanum).";
        if (!Fonts.Has('A'))
            throw new LaunchException($"There is no font to write the game's texts in. {Remedy}");
        // A font without '가' only turns Korean into English, whereas one without 'A' has already
        // ended the launch above.
        if (wanted != Language.Korean || Fonts.Has('가'))
            return wanted;

        logger.LogWarning($"There is no Korean font, so the game is in English. {Remedy}");
        return Language.English;
    }

    private static void Boot(LaunchOptions options, Task<ServerEndpoint> server)
    {
        try
        {
            GameBoot.Start(new GameSettings { Server = server, FirstScene = options.Scene ?? GameSettings.DefaultScene });
        }
        catch (KeyNotFoundException error) when (options.Scene is not null)
        {
            // A scene named by the player and not found becomes a one-line message; without
            // --scene the same exception passes through unchanged.
            throw new LaunchException(error.Message);
        }
    }

    private T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
