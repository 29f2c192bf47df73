using System.Drawing;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging.Abstractions;
using Vantolo.Engine;
using Vantolo.Game;
using Vantolo.Rules;
using static SDL.SDL3;

namespace Vantolo.Desktop.Tests;

/// <summary>Clicks of the X server, as the window's events hand them to the game's controls.</summary>
[Collection(ProcessVideo.Collection)]
public sealed class WindowInputTests
{
    [LinuxFact]
    public async Task A_click_released_at_once_is_one_tap_on_a_block_and_on_a_button_under_a_manager_that_binds_the_mouse()
    {
        using var desktop = await VirtualDesktop.StartWithMouseBindingsAsync();
        using var video = new ProcessVideo(desktop);
        using var host = new HeadlessHost(new Platform { DataFolder = desktop.Folder, Random = new Random(1) });
        using var window = new GameWindow(
            new LaunchOptions(desktop.DataDir, LaunchOptions.DefaultProfile, null, Language.English, new Size(360, 640), null),
            NullLogger.Instance);
        using var events = new WindowEvents(window, host.App);
        var (board, button, clicks) = Show(host, window);
        var id = WindowNumber(window);
        await desktop.XdoAsync("windowactivate", "--sync", id);

        // A button, and then the two blocks of a pair, each with one click that comes straight up. A second copy of the
        // button's click would come before the blocks'.
        await Until(() => board.selectableBlockCount == 2 && !board.IsLock(), "the board is dealt");
        await Click(button.Rect.WorldBounds.Center);
        await Until(() => clicks.Count > 0, "the button is clicked");
        await Click(board.GetObjWorldPosition(new GamePos(0, 0)).XY());
        await Until(() => board.prevSelectPos == new GamePos(0, 0), "the first block is selected");
        await Click(board.GetObjWorldPosition(new GamePos(3, 0)).XY());
        await Until(() => board.selectableBlockCount == 0, "the pair is cleared");
        Assert.Single(clicks);

        Task Click(Vector2 world)
        {
            host.App.MakeCurrent();
            var pixel = Display.ToPixels(world) / window.Density;
            return desktop.XdoAsync(
                "mousemove", "--window", id, $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1");
        }

        Task Until(Func<bool> condition, string what) => Eventually.True(
            () =>
            {
                events.Pump();
                host.Step();
                return condition();
            },
            what);
    }

    private static (GameBoard_Single Board, Node Button, List<int> Clicks) Show(HeadlessHost host, GameWindow window)
    {
        using var scope = host.App.Enter();
        Display.PixelSize = window.PixelSize;
        GameBoot.StartServices(new GameSettings { Server = new TaskCompletionSource<ServerEndpoint>().Task });
        Scenes.Activate("Test", Ui.Screen(new SceneTitle()));
        var screen = Scenes.Active.Roots[0];
        KivoManager_Single.View(out var manager, new Vector2(640f, 320f)).At(0f, 200f).SetParent(screen);
        manager.InitSingleGame(
            new GameJsonData
            {
                width = 4,
                height = 1,
                slotData = "N,N,N,N",
                blockData = "N:1,,,N:1",
                randomBlockData = "",
            },
            isAreaMode: false,
            onGameEnd: null);

        List<int> clicks = [];
        var button = Ui.Button(out var control, "OK", Tone.Go).At(0f, -300f);
        control.Clicked += () => clicks.Add(clicks.Count);
        button.SetParent(screen);
        return (manager.gameBoardSingle, button, clicks);
    }

    private static unsafe string WindowNumber(GameWindow window) => SDL_GetNumberProperty(
        SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0).ToString(CultureInfo.InvariantCulture);
}
