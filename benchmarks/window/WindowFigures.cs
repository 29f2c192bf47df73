using System.Diagnostics;
using Vantolo.Desktop;
using Vantolo.Desktop.Tests;

namespace Vantolo.Benchmarks;

/// <summary>
/// Measures the game in its window, over two visits of one player. Each has a process of its own, so that it starts as
/// cold as a player's does. On Linux they get a virtual display; elsewhere the window opens on the desktop.
/// </summary>
internal static class WindowFigures
{
    public const string ChildCommand = "visit";

    private static readonly OrderedDictionary<string, Action<WindowGame>> Visits = new()
    {
        [nameof(FirstVisit)] = FirstVisit.Play,
        [nameof(ReturnVisit)] = ReturnVisit.Play,
    };

    public static async Task RunAsync()
    {
        using var desktop = OperatingSystem.IsLinux() ? await VirtualDesktop.StartAsync("-screen", "0", "1280x1440x24") : null;
        var folder = Directory.CreateTempSubdirectory("vantolo-benchmarks-");
        try
        {
            var program = await PlayersBuild.PublishAsync(Path.Combine(folder.FullName, "game"));
            foreach (var visit in Visits.Keys)
                await LaunchAsync(program, visit, Path.Combine(folder.FullName, "data"), desktop);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Opens the game as the program does, and plays one visit.</summary>
    public static async Task VisitAsync(string visit, string dataDir, long launchedAt)
    {
        var options = Desktop.CommandLine.Parse(["--data-dir", dataDir, "--size", "720x1280", "--language", "en"])!;
        using var profile = Profile.Open(options.DataDir, options.Profile);
        using var logs = new ProfileLog(Path.Combine(profile.Folder, "game.log"));
        // The server keeps the game's time, which the hurried matches put forward: it takes a move once the delay of its
        // turn has passed, and a game whose clock ran ahead of the server's would send its moves too soon.
        var time = new SkippingTime();
        await using var server = new EmbeddedServer(Path.Combine(options.DataDir, "server"), logs, time);
        using var host = new GameHost(options, profile.Folder, server.Endpoint, logs, time);
        Visits[visit](new WindowGame(host, time, launchedAt));
    }

    private static async Task LaunchAsync(string program, string visit, string dataDir, VirtualDesktop? desktop)
    {
        var start = new ProcessStartInfo("dotnet", [program, ChildCommand, visit, dataDir, $"{Stopwatch.GetTimestamp()}"]);
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (desktop is not null)
        {
            start.Environment["DISPLAY"] = desktop.DisplayName;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var child = Process.Start(start)!;
        await child.WaitForExitAsync();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"{visit} failed.");
    }
}
