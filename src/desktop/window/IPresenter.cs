using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>A way to get drawn frames into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas of the next frame, of the given size in pixels. While the size stays, it keeps its picture.</summary>
    SKCanvas Begin(SKSizeI size);

    /// <summary>Shows the frame, of which only the rectangles that were drawn have changed.</summary>
    void Present(ReadOnlySpan<SKRectI> drawn);

    /// <summary>Something else has drawn into the window, so the next frame is drawn and shown whole.</summary>
    void DrawnOver();
}
