/*
 * Runs the game in windows on a virtual X desktop and checks its life from outside: drawing,
 * resizing, closing, sharing a server between profiles, and refusing a bad start. What is observed
 * is pixels, exit codes, output lines and files in the data folder.
 */
using System.Text.Json;
using Vantolo.Game;

namespace Vantolo.Desktop.Tests;

public sealed class WindowTests
{
    [LinuxFact]
    public async Task The_game_draws_follows_its_window_and_closes_cleanly()
    {
        using var desktop = await VirtualDesktop.StartAsync();
        var window = await desktop.OpenGameAsync(["--size", "360x640"]);

        await window.ResizeAsync(800, 500);
        // A 9:16 screen 500 pixels high is 281.25 wide, so centred in 800 it spans about 259.4 to
        // 540.6. The samples at 254 and 545 lie roughly five pixels outside it, one in each rim.
        await window.UntilAsync(
            picture => picture.GetPixel(254, 5) == Theme.Dusk.ToSkia() && picture.GetPixel(545, 495) == Theme.Dusk.ToSkia(),
            "the screen is centred between its two rims");
        await window.MinimizeAsync();
        await window.RestoreAsync();
        await window.UntilDrawnAsync();
        await window.CloseAsync();

        Assert.Equal(0, await window.Game.ExitCodeAsync());
        Assert.Empty(window.Game.Errors);
    }

    [LinuxFact]
    public async Task Without_OpenGL_and_audio_it_says_so_and_runs()
    {
        using var desktop = await VirtualDesktop.StartAsync("-extension", "GLX");
        // The X server lacks GLX and the EGL library name leads nowhere, which closes both ways to
        // OpenGL. Assert.Collection then wants exactly two lines, graphics before sound.
        var window = await desktop.OpenGameAsync(["--size", "360x640"], "SDL_AUDIO_DRIVER=none", "SDL_EGL_LIBRARY=none");
        await window.CloseAsync();

        Assert.Equal(0, await window.Game.ExitCodeAsync());
        Assert.Collection(window.Game.Errors, line => Assert.Contains("OpenGL", line), line => Assert.Contains("silent", line));
    }

    [LinuxFact]
    public async Task A_profile_opens_once_and_a_second_one_keeps_the_first_ones_server_alive()
    {
        using var desktop = await VirtualDesktop.StartAsync();
        var announcement = Path.Combine(desktop.DataDir, "server", "running.json");
        var first = await desktop.OpenGameAsync(["--size", "270x480"]);
        await Eventually.True(() => File.Exists(announcement));
        var endpoint = JsonSerializer.Deserialize<ServerEndpoint>(File.ReadAllText(announcement))!;

        // With no profile named, the twin asks for the same one as the first window, which still
        // holds it.
        var twin = desktop.Launch([]);
        Assert.Equal(1, await twin.ExitCodeAsync());
        Assert.Contains("already in use", Assert.Single(twin.Errors));

        var second = await desktop.OpenGameAsync(["--size", "270x480", "--profile", "guest"]);
        var guestLog = Path.Combine(desktop.DataDir, "profiles", "guest", "game.log");
        await Eventually.True(() => File.Exists(guestLog) && File.ReadAllText(guestLog).Contains($"Joined {endpoint.Url}"));
        await first.CloseAsync();
        await Eventually.True(() => first.Game.Output.Any(line => line.Contains("Other windows")));
        // The first window is closed, but its process must stay for the guest. Only after the
        // second closes may both exit codes be awaited; awaiting the first one's here would wait
        // on a process that is meant to stay.
        Assert.False(first.Game.HasExited);

        await second.CloseAsync();
        Assert.Equal(0, await second.Game.ExitCodeAsync());
        Assert.Equal(0, await first.Game.ExitCodeAsync());
    }

    [LinuxFact]
    public async Task An_unknown_scene_or_a_broken_database_is_one_line()
    {
        using var desktop = await VirtualDesktop.StartAsync();
        await LaunchTests.AssertRefusedAsync(desktop.Launch(["--scene", "Nowhere"]), "Nowhere");

        var server = Path.Combine(desktop.DataDir, "server");
        // The refused launch has already exited, so nothing holds the folder. Delete throws if the
        // folder is missing, so it must exist by this point.
        Directory.Delete(server, recursive: true);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(server).FullName, "vantolo.db"), new string('x', 4096));
        await LaunchTests.AssertRefusedAsync(desktop.Launch([]), "database");
    }
}
