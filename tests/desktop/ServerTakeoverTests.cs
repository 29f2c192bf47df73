/*
 * Plays out the death of the window that runs the server while a guest is connected. The guest
 * must take the server over at the same address, and the first profile, opened again, must join it
 * there. Progress is followed in two ways: by polling each profile's log through LogOf, and by
 * what SightedPlayer sees on the screen.
 */
using System.Text.Json;
using Vantolo.Game;

namespace Vantolo.Desktop.Tests;

public sealed class ServerTakeoverTests
{
    [LinuxFact]
    public async Task A_guest_whose_host_window_dies_runs_the_server_on_and_the_host_comes_back_as_its_guest()
    {
        using var desktop = await VirtualDesktop.StartAsync();
        string[] size = ["--size", $"{Sight.Width}x{Sight.Height}", "--language", "en"];
        var announcement = Path.Combine(desktop.DataDir, "server", "running.json");
        var host = await desktop.OpenGameAsync(size);
        await Eventually.True(() => File.Exists(announcement));
        // The address is read before the host dies, and all later log checks use it, so a takeover
        // at another address would fail.
        var endpoint = JsonSerializer.Deserialize<ServerEndpoint>(File.ReadAllText(announcement))!;
        var guest = new SightedPlayer(await desktop.OpenGameAsync([.. size, "--profile", "guest"]));
        await Eventually.True(() => LogOf(desktop, "guest").Contains($"Joined {endpoint.Url}"));
        // The guest's question is left unanswered until the takeover, so its download has to come
        // from the server it now runs itself.
        await guest.UntilAsync(sight => sight.FindGoButton() is not null, "the guest's question about the download");

        // Killed, the host says nothing: only its lock, which the system lets go, tells of its end.
        host.Game.Dispose();
        await Eventually.True(() => LogOf(desktop, "guest").Contains($"Took over {endpoint.Url}"));
        await guest.PressAsync(sight => sight.FindGoButton(), "the guest's question about the download");
        await guest.UntilAsync(sight => sight.IsTitleReady, "the guest's title is ready");

        var back = new SightedPlayer(await desktop.OpenGameAsync(size));
        await Eventually.True(() => LogOf(desktop, "default").Contains($"Joined {endpoint.Url}"));
        await back.PressAsync(sight => sight.FindGoButton(), "the host's question about the download");
        await back.UntilAsync(sight => sight.IsTitleReady, "the host's title is ready");
    }

    private static string LogOf(VirtualDesktop desktop, string profile)
    {
        var path = Path.Combine(desktop.DataDir, "profiles", profile, "game.log");
        try
        {
            // A missing or momentarily unreadable log counts as empty, so the polling callers
            // simply try again.
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (IOException)
        {
            return "";
        }
    }
}
