using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// Runs an app without a window: frames are stepped by hand, input is scripted, and pictures are drawn on request.
/// </summary>
public sealed class HeadlessHost(Platform platform) : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private SKSurface? surface;
    private Vector2 surfaceSize;

    public App App { get; } = new(platform);

    public void Step(float seconds = FrameSeconds) => App.Frame(seconds);

    public void PointerMove(Vector2 world) => Queue().PointerMove(Display.ToPixels(world));

    public void PointerDown(Vector2 world, MouseButton button = MouseButton.Left) =>
        Queue().PointerDown(Display.ToPixels(world), button);

    public void PointerUp(Vector2 world, MouseButton button = MouseButton.Left) =>
        Queue().PointerUp(Display.ToPixels(world), button);

    /// <summary>Draws the present frame onto the host's own surface, which the next call draws over.</summary>
    public SKSurface Draw()
    {
        App.MakeCurrent();
        if (surface is null || surfaceSize != Display.PixelSize)
        {
            surface?.Dispose();
            surfaceSize = Display.PixelSize;
            surface = SKSurface.Create(new SKImageInfo((int)surfaceSize.X, (int)surfaceSize.Y));
        }

        App.Draw(surface.Canvas);
        return surface;
    }

    public void SavePng(string path)
    {
        using var image = Draw().Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        App.Dispose();
        surface?.Dispose();
    }

    private InputQueue Queue()
    {
        App.MakeCurrent();
        return Input.Queue;
    }
}
