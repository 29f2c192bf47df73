using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// A texture that a <see cref="Engine.Camera"/> draws into. It is drawn when it is first shown in a frame and not
/// otherwise, so a view that nobody sees costs nothing. Its size gives its shape; it holds as many pixels as the screen needs.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private const int PixelStep = 32;
    private const int MaxPixelHeight = 1536;

    private readonly Renderer renderer = new();
    private SKSurface? surface;
    private SKSizeI pixels;
    private bool onGpu;
    private long drawnFrame = -2;
    private float tallestUse;

    /// <summary>Raised just before the texture is drawn after a time unseen, for whatever has been saving its work.</summary>
    public event Action? CameIntoSight;

    /// <summary>Whether anything showed this texture in this frame or the last.</summary>
    public bool IsSeen => Clock.FrameCount - drawnFrame <= 1;

    internal Camera? Camera { get; set; }

    public override void Dispose()
    {
        surface?.Dispose();
        surface = null;
    }

    protected internal override void Draw(DrawContext context, SKRect destination, Color tint)
    {
        if (Camera is not { IsLive: true } camera)
            return;

        var gpu = context.Canvas.Context;
        var use = destination.Height * context.PixelScale;
        if (drawnFrame != Clock.FrameCount || surface is null || onGpu != gpu is not null)
        {
            if (!IsSeen)
                CameIntoSight?.Invoke();
            Fit(MathF.Max(use, IsSeen ? tallestUse : 0f), gpu);
            renderer.DrawView(surface!.Canvas, camera, new Vector2(pixels.Width, pixels.Height));
            drawnFrame = Clock.FrameCount;
            tallestUse = 0f;
        }

        tallestUse = MathF.Max(tallestUse, use);
        var canvas = context.Canvas;
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / pixels.Width, destination.Height / pixels.Height);
        canvas.DrawSurface(surface, 0f, 0f, DrawContext.Smooth, context.Tint(tint));
    }

    private void Fit(float wantedHeight, GRRecordingContext? gpu)
    {
        var height = Math.Clamp((int)MathF.Ceiling(wantedHeight / PixelStep) * PixelStep, PixelStep, MaxPixelHeight);
        if (surface is not null && onGpu == gpu is not null && height <= pixels.Height && height * 3 >= pixels.Height * 2)
            return;

        Dispose();
        pixels = new SKSizeI(Math.Max(1, height * Width / Height), height);
        onGpu = gpu is not null;
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface = (gpu is null ? null : SKSurface.Create(gpu, true, info)) ?? SKSurface.Create(info);
    }
}
