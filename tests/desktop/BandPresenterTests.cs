using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vantolo.Desktop.Tests;

[Collection(ProcessVideo.Collection)]
public sealed class BandPresenterTests
{
    private static readonly SKSizeI Size = new(240, 200);
    private static readonly SKRectI Changed = new(30, 30, 210, 130);

    [LinuxFact]
    public async Task Bands_show_each_row_where_it_was_drawn_and_only_the_changed_parts_are_drawn_again()
    {
        using var desktop = await VirtualDesktop.StartAsync();
        using var video = new ProcessVideo(desktop);
        using var window = new BandWindow(Size);

        // Every row its own colour, so that a band played at the wrong height shows.
        var first = window.Presenter.Begin(Size);
        for (var y = 0; y < Size.Height; y++)
        {
            using var ink = new SKPaint { Color = RowColour(y) };
            first.DrawRect(SKRect.Create(0, y, Size.Width, 1), ink);
        }

        window.Presenter.Present([SKRectI.Create(Size)]);
        int[] rows = [0, 39, 40, 41, 79, 80, 129, 130, 199];
        await Eventually.True(() => window.ShowAgain() && rows.All(y => At(desktop, 5, y) == RowColour(y)), "the rows shown");

        // All of the next frame is painted over, but only the changed part of it is said to be drawn. Then the whole window
        // is shown again, as after being covered, with nothing else drawn.
        var next = window.Presenter.Begin(Size);
        Assert.Same(first, next);
        next.Clear(SKColors.Lime);
        window.Presenter.Present([Changed]);
        window.Presenter.DrawnOver();
        await Eventually.True(
            () => window.ShowAgain() && rows.All(y => (At(desktop, 25, y), At(desktop, 100, y), At(desktop, 209, y))
                == (RowColour(y), Expected(100, y), Expected(209, y))),
            "the change shown");
    }

    private static SKColor RowColour(int y) => new((byte)y, 40, (byte)(255 - y));

    private static SKColor Expected(int x, int y) => Changed.Contains(x, y) ? SKColors.Lime : RowColour(y);

    private static SKColor At(VirtualDesktop desktop, int x, int y)
    {
        using var picture = desktop.Capture(SKRectI.Create(Size));
        return picture.GetPixel(x, y);
    }

    /// <summary>A bare window of this process on the test's display, drawn by a band presenter.</summary>
    private sealed unsafe class BandWindow : IDisposable
    {
        private readonly SDL_Window* window;
        private readonly SKSizeI size;

        public BandWindow(SKSizeI size)
        {
            this.size = size;
            window = SDL_CreateWindow("Bands", size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_BORDERLESS);
            SDL_SetWindowPosition(window, 0, 0);
            SDL_ShowWindow(window);
            SDL_SyncWindow(window);
            Presenter = new BandPresenter(window);
        }

        public BandPresenter Presenter { get; }

        /// <summary>Takes the window's events and shows a frame in which nothing was drawn, whole if it was covered.</summary>
        public bool ShowAgain()
        {
            SDL_PumpEvents();
            Presenter.Begin(size);
            Presenter.Present([]);
            return true;
        }

        public void Dispose()
        {
            Presenter.Dispose();
            SDL_DestroyWindow(window);
        }
    }
}
