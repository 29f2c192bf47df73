using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>Draws on the processor and copies each frame to the window, for systems without OpenGL.</summary>
internal sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* pixels;
    private SKSurface? surface;
    private SKCanvas? canvas;

    public SKCanvas Begin(SKSizeI size)
    {
        if (pixels is not null && pixels->w == size.Width && pixels->h == size.Height)
            return canvas!;

        Dispose();
        pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
        return canvas = surface.Canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> drawn)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null)
            throw new LaunchException($"The window cannot be drawn: {SDL_GetError()}");

        SDL_BlitSurface(pixels, null, screen, null);
        SDL_UpdateWindowSurface(window);
    }

    // The frame is drawn on pixels of its own, and copied whole.
    public void DrawnOver() { }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}
