using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// One surface that the render textures shown in a frame are drawn into, side by side. A software GPU driver starts a pass
/// of its own for each surface that is drawn into, which costs more than what most views draw in it; so two mascots that
/// face each other are drawn in one pass rather than two.
/// </summary>
internal sealed class ViewSurface : IDisposable
{
    // A surface left larger than the views need is cleared and filled no more than they are, but holds memory.
    private const int DrawsBeforeShrinking = 60;

    private readonly List<RenderTexture> members = [];
    private SKSurface? surface;
    private SKSizeI size;
    private long frame = -1;
    private bool isDrawn;
    private int smallerDraws;

    public static ViewSurface Shared => App.State<ViewSurface>();

    /// <summary>Takes a texture into this frame's surface, unless the surface has been drawn in this frame already.</summary>
    public bool Join(RenderTexture texture)
    {
        if (frame != Clock.FrameCount)
            (frame, isDrawn) = (Clock.FrameCount, false);
        else if (isDrawn)
            return false;
        members.Remove(texture);
        members.Add(texture);
        return true;
    }

    /// <summary>Draws every texture of this frame, the first time one of them is shown. Gives the surface.</summary>
    public SKSurface Draw(GRRecordingContext gpu)
    {
        if (!isDrawn)
        {
            isDrawn = true;
            members.RemoveAll(IsLeftOut);
            foreach (var texture in members)
                texture.FitShared();
            Fit(gpu);
            var left = 0;
            foreach (var texture in members)
            {
                texture.DrawInto(surface!.Canvas, left);
                left += texture.PixelSize.Width;
            }
        }

        return surface!;
    }

    /// <summary>A surface for views: on the GPU when it can make one, else in memory.</summary>
    internal static SKSurface Make(GRRecordingContext gpu, SKSizeI size)
    {
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKSurface.Create(gpu, true, info) ?? SKSurface.Create(info);
    }

    private static bool IsLeftOut(RenderTexture texture) => !texture.IsShared;

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        members.Clear();
    }

    private void Fit(GRRecordingContext gpu)
    {
        var needed = new SKSizeI(1, 1);
        foreach (var texture in members)
            needed = new SKSizeI(needed.Width + texture.PixelSize.Width, Math.Max(needed.Height, texture.PixelSize.Height));
        var fits = surface is not null && needed.Width <= size.Width && needed.Height <= size.Height;
        var isTooLarge = fits && (needed.Width * 3 < size.Width * 2 || needed.Height * 3 < size.Height * 2);
        smallerDraws = isTooLarge ? smallerDraws + 1 : 0;
        if (fits && smallerDraws < DrawsBeforeShrinking)
            return;

        smallerDraws = 0;
        surface?.Dispose();
        size = needed;
        surface = Make(gpu, size);
    }
}
