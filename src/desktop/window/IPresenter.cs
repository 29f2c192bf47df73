using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>A way to get drawn frames into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas of the next frame, of the given size in pixels. While the size stays, it keeps its picture.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();
}
