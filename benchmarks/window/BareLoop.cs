using System.Diagnostics;
using SDL;
using SkiaSharp;
using Vantolo.Desktop;

namespace Vantolo.Benchmarks;

/// <summary>The yardstick: a gradient, 200 sprites and six labels, drawn by Skia alone, straight into the back buffer.</summary>
internal sealed unsafe class BareLoop(GameHost host) : IDisposable
{
    private const int Sprites = 200;
    private const int SpriteSide = 64;
    private const int Columns = 11;
    private const int Labels = 6;

    private static readonly SKSizeI Size = new(720, 1280);

    private readonly SKImage sprite = Art.Sprite("board/tile").Rasterize(1f);
    private readonly SKFont font = new(SKTypeface.Default, 36f);
    private readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint sky = new()
    {
        Shader = SKShader.CreateLinearGradient(
            default, new SKPoint(0f, Size.Height), [SKColors.Indigo, SKColors.Orchid], SKShaderTileMode.Clamp),
    };

    public List<double> Milliseconds { get; } = [];

    /// <summary>Draws so many frames at the game's pace, while the game stands still.</summary>
    public void Run(int frames)
    {
        var gpu = host.Window.Presenter.Begin(Size).Context as GRContext ?? throw new NotSupportedException("It needs OpenGL.");
        var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(Size.Width, Size.Height, 0, 0, backBuffer);
        using var surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Draw(surface.Canvas, sway: 4f * MathF.Sin(frame * 0.3f));
            gpu.Flush();
            SDL3.SDL_GL_SwapWindow(host.Window.Handle);
            Milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            host.Rest();
        }

        host.Pacer.Reset();
        host.Window.Presenter.DrawnOver();
    }

    public void Dispose()
    {
        font.Dispose();
        ink.Dispose();
        sky.Dispose();
    }

    private void Draw(SKCanvas canvas, float sway)
    {
        canvas.DrawPaint(sky);
        for (var i = 0; i < Sprites; i++)
        {
            var (x, y) = (8f + sway + i % Columns * SpriteSide, 32f + i / Columns * SpriteSide);
            canvas.DrawImage(sprite, SKRect.Create(x, y, SpriteSide, SpriteSide), DrawContext.Smooth);
        }

        for (var i = 0; i < Labels; i++)
            canvas.DrawText("Vantolo 0123456789", 40f, 100f + 200f * i, SKTextAlign.Left, font, ink);
    }
}
