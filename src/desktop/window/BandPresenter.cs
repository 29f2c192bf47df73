using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>
/// Draws on the processor, on all of its cores: a frame is recorded, then played back in bands of rows at once, straight
/// into the window's pixels, and only the rectangles that changed are shown. Where the graphics driver itself draws in
/// software, this is faster than going through it, and spares the driver's memory.
/// </summary>
internal sealed unsafe partial class BandPresenter : IPresenter
{
    // Bands of 20 rows played a battle frame faster than bands of 12 or 40: enough of them to share out evenly among many
    // threads, each large enough to be worth a playback of the whole frame.
    private const int BandRows = 20;

    // Past this, a frame's bands are too few to keep more threads busy.
    private const int MostWorkers = 15;
    private const string Skia = "libSkiaSharp";

    private readonly SDL_Window* window;
    private readonly BandWorkers workers;
    private readonly ExposureWatch exposure = new();
    private readonly Action<int> play;
    private SKPictureRecorder? recorder;
    private SKCanvas? canvas;
    private SDL_Surface* screen;
    private (int Width, int Height, nint Pixels) screenLayout;
    private SDL_Surface* own;
    private nint pixels;
    private SKSizeI size;
    private Band[] bands = [];
    private int[] jobs = [];
    private SDL_Rect[] shown = new SDL_Rect[16];
    private nint picture;

    public BandPresenter(SDL_Window* window)
    {
        this.window = window;
        play = Play;
        workers = new BandWorkers(Math.Clamp(Environment.ProcessorCount - 1, 0, MostWorkers));
    }

    /// <summary>The threads that play the frame, the caller's own included.</summary>
    public int Threads => workers.Count + 1;

    public SKCanvas Begin(SKSizeI size)
    {
        var current = SDL_GetWindowSurface(window);
        if (current is null)
            throw new LaunchException($"The window cannot be drawn: {SDL_GetError()}");
        var layout = (current->w, current->h, (nint)current->pixels);
        if (canvas is null || current != screen || layout != screenLayout || size != this.size)
            return Start(current, size);

        // The recorder keeps one canvas, which is handed out again for each frame.
        var bounds = SKRect.Create(size);
        if (BeginRecording(recorder!.Handle, &bounds) != canvas.Handle)
            throw new InvalidOperationException("The frame's recorder gave a canvas of its own.");
        return canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> drawn)
    {
        var parts = exposure.IsUncovered ? [SKRectI.Create(size)] : drawn;
        picture = EndRecording(recorder!.Handle);
        try
        {
            workers.Run(ShareOut(drawn), play);
        }
        finally
        {
            PictureUnref(picture);
            picture = 0;
        }

        if (shown.Length < parts.Length)
            shown = new SDL_Rect[parts.Length * 2];
        var count = 0;
        foreach (var part in parts)
        {
            var within = SKRectI.Intersect(part, SKRectI.Create(size));
            if (within.IsEmpty)
                continue;
            var rect = new SDL_Rect { x = within.Left, y = within.Top, w = within.Width, h = within.Height };
            if (own is not null)
                SDL_BlitSurface(own, &rect, screen, &rect);
            shown[count++] = rect;
        }

        fixed (SDL_Rect* rects = shown)
            SDL_UpdateWindowSurfaceRects(window, rects, count);
        exposure.IsUncovered = false;
    }

    public void DrawnOver() => exposure.IsUncovered = true;

    public void Dispose()
    {
        exposure.Dispose();
        workers.Dispose();
        Drop();
    }

    /// <summary>A new surface or size: bands over its pixels, and a new recorder, whose canvas is drawn whole.</summary>
    private SKCanvas Start(SDL_Surface* current, SKSizeI size)
    {
        Drop();
        screen = current;
        (screenLayout, this.size, exposure.IsUncovered) = ((current->w, current->h, (nint)current->pixels), size, true);
        if (current->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            && current->w == size.Width && current->h == size.Height)
        {
            pixels = (nint)current->pixels;
        }
        else
        {
            // A window of another layout, or not yet of the frame's size, gets the frame copied into it.
            own = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (own is null)
                throw new LaunchException($"The window cannot be drawn: {SDL_GetError()}");
            pixels = (nint)own->pixels;
        }

        var pitch = own is null ? current->pitch : own->pitch;
        bands = new Band[(size.Height + BandRows - 1) / BandRows];
        jobs = new int[bands.Length];
        for (var i = 0; i < bands.Length; i++)
        {
            var top = i * BandRows;
            var rows = Math.Min(BandRows, size.Height - top);
            var info = new SKImageInfo(size.Width, rows, SKColorType.Bgra8888, SKAlphaType.Opaque);
            var surface = SKSurface.Create(info, pixels + top * pitch, pitch)
                ?? throw new LaunchException($"The window cannot be drawn at {size.Width}x{size.Height}.");
            bands[i] = new Band(surface, new SKRegion(), top);
        }

        recorder = new SKPictureRecorder();
        return canvas = recorder.BeginRecording(SKRect.Create(size));
    }

    /// <summary>Gives each band the parts of the frame that fall in it, and lists those that have any; gives how many.</summary>
    private int ShareOut(ReadOnlySpan<SKRectI> drawn)
    {
        var count = 0;
        for (var i = 0; i < bands.Length; i++)
        {
            var band = bands[i];
            band.Parts.SetEmpty();
            var rows = new SKRectI(0, band.Top, size.Width, band.Top + BandRows);
            foreach (var part in drawn)
            {
                var within = SKRectI.Intersect(part, rows);
                if (within.IsEmpty)
                    continue;
                within.Offset(0, -band.Top);
                band.Parts.Op(within, SKRegionOperation.Union);
            }

            if (!band.Parts.IsEmpty)
                jobs[count++] = i;
        }

        return count;
    }

    private void Play(int job)
    {
        var band = bands[jobs[job]];
        var target = band.Surface.Canvas;
        target.Save();
        target.ClipRegion(band.Parts);
        target.Translate(0f, -band.Top);
        DrawPicture(target.Handle, picture, null, 0);
        target.Restore();
    }

    private void Drop()
    {
        foreach (var band in bands)
        {
            band.Surface.Dispose();
            band.Parts.Dispose();
        }

        bands = [];
        recorder?.Dispose();
        (recorder, canvas, pixels) = (null, null, 0);
        screen = null;
        if (own is not null)
            SDL_DestroySurface(own);
        own = null;
    }

    // The managed wrappers would make an object for each frame's picture.
    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_begin_recording")]
    private static partial nint BeginRecording(nint recorder, SKRect* bounds);

    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    private static partial nint EndRecording(nint recorder);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    private static partial void PictureUnref(nint picture);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, SKMatrix* matrix, nint paint);

    /// <summary>Rows of the window, from so many pixels down, and the parts of them drawn in this frame.</summary>
    private sealed record Band(SKSurface Surface, SKRegion Parts, int Top);
}
