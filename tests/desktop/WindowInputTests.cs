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
        using var desk = await TestDesk.OpenAsync();
        var (board, clicks) = (desk.Board, desk.Clicks);

        // A button, and then the two blocks of a pair, each with one click that comes straight up. A second copy of the
        // button's click would come before the blocks'.
        await desk.Tap(desk.Button, "click", "1");
        await desk.Until(() => clicks.Count > 0, "the button is clicked");
        await desk.Tap(desk.Block(0), "click", "1");
        await desk.Until(() => board.prevSelectPos == new GamePos(0, 0), "the first block is selected");
        await desk.Tap(desk.Block(3), "click", "1");
        await desk.Until(() => board.selectableBlockCount == 0, "the pair is cleared");
        Assert.Single(clicks);
    }

    [LinuxFact]
    public async Task A_touchpads_double_tap_is_two_taps_on_a_button_and_on_a_block_under_a_manager_that_binds_the_mouse()
    {
        using var desk = await TestDesk.OpenAsync();
        var (board, clicks) = (desk.Board, desk.Clicks);

        await desk.DoubleTap(desk.Button);
        await desk.DoubleTap(desk.Block(0));

        // Had the second tap on the first block been lost, that block would still be selected and this one clear the pair.
        await desk.Tap(desk.Block(3), "click", "1");
        await desk.Until(
            () => board.prevSelectPos == new GamePos(3, 0) || board.selectableBlockCount == 0, "the last block is tapped");
        Assert.Equal(2, board.selectableBlockCount);
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>A real window under a manager that binds the mouse, showing a board of one pair and a button.</summary>
    private sealed class TestDesk : IDisposable
    {
        private readonly VirtualDesktop desktop;
        private readonly ProcessVideo video;
        private readonly HeadlessHost host;
        private readonly GameWindow window;
        private readonly WindowEvents events;
        private readonly string id;

        private TestDesk(VirtualDesktop desktop)
        {
            this.desktop = desktop;
            video = new ProcessVideo(desktop);
            host = new HeadlessHost(new Platform { DataFolder = desktop.Folder, Random = new Random(1) });
            window = new GameWindow(
                new LaunchOptions(desktop.DataDir, LaunchOptions.DefaultProfile, null, Language.English, new Size(360, 640), null),
                NullLogger.Instance);
            events = new WindowEvents(window, host.App);
            (Board, Button, Clicks) = Show(host, window);
            id = WindowNumber(window);
        }

        public GameBoard_Single Board { get; }

        public Node Button { get; }

        public List<int> Clicks { get; }

        public static async Task<TestDesk> OpenAsync()
        {
            var desktop = await VirtualDesktop.StartWithMouseBindingsAsync();
            var desk = new TestDesk(desktop);
            try
            {
                await desktop.XdoAsync("windowactivate", "--sync", desk.id);
                await desk.Until(() => desk.Board.selectableBlockCount == 2 && !desk.Board.IsLock(), "the board is dealt");
                return desk;
            }
            catch
            {
                desk.Dispose();
                throw;
            }
        }

        public Vector2 Block(int x)
        {
            host.App.MakeCurrent();
            return Board.GetObjWorldPosition(new GamePos(x, 0)).XY();
        }

        public Task Tap(Node node, params string[] buttons)
        {
            host.App.MakeCurrent();
            return Tap(node.Rect.WorldBounds.Center, buttons);
        }

        public Task DoubleTap(Node node)
        {
            host.App.MakeCurrent();
            return DoubleTap(node.Rect.WorldBounds.Center);
        }

        /// <summary>
        /// A tap-to-click driver's double tap: it holds the first tap's press, then sends its release and the second tap's
        /// press together, all of which the window is handed twice under the manager, and the second sights must be
        /// dropped. The window is read while the first press is held, as a game does every frame; what follows is read at
        /// once, after the tool's end.
        /// </summary>
        public async Task DoubleTap(Vector2 world)
        {
            var tapping = Tap(world, "mousedown", "1", "sleep", "0.25", "mouseup", "1", "mousedown", "1", "mouseup", "1");
            await Until(() => Input.IsHeld() && Vector2.Distance(Input.PointerPosition, world) < 4f, "the first press is read");
            await tapping;
        }

        /// <summary>Moves the pointer onto a point of the world and works the button as the xdotool commands say.</summary>
        public Task Tap(Vector2 world, params string[] buttons)
        {
            host.App.MakeCurrent();
            var pixel = Display.ToPixels(world) / window.Density;
            return desktop.XdoAsync(["mousemove", "--window", id, $"{(int)pixel.X}", $"{(int)pixel.Y}", .. buttons]);
        }

        public Task Until(Func<bool> condition, string what) => Eventually.True(
            () =>
            {
                events.Pump();
                host.Step();
                return condition();
            },
            what);

        public void Dispose()
        {
            events.Dispose();
            window.Dispose();
            host.Dispose();
            video.Dispose();
            desktop.Dispose();
        }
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
