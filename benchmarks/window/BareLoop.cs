/*
 * Draws a fixed scene with Skia in a second OpenGL window, as a cost to hold the game's frames
 * against. The constructor creates the hidden window, its GL context and a Skia context. Each Run
 * shows the window over the game's, draws its frames, hides it again and adds their times to
 * Milliseconds, which grows over all runs. Only one GL context is current on a thread, so both the
 * constructor and Run note the game's context first and put it back at the end.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;
using Vantolo.Desktop;

namespace Vantolo.Benchmarks;

/// <summary>
/// The yardstick: a gradient, 200 sprites and six labels, drawn by Skia alone on OpenGL, straight into the back buffer of a
/// window of its own that covers the game's while it runs.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private const int Sprites = 200;
    private const int SpriteSide = 64;
    /// <summary>
    /// Eleven columns of 64 units take 704 of the 720, which leaves a margin of 8 on each side for
    /// a sway of at most 4. The 200 sprites fill 19 rows, down to 1,248 of 1,280.
    /// </summary>
    private const int Columns = 11;
    private const int Labels = 6;

    private static readonly SKSizeI Size = new(720, 1280);

    private readonly GameHost host;
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext gpu;
    private readonly SKImage sprite = Art.Sprite("board/tile").Rasterize(1f);
    private readonly SKFont font = new(SKTypeface.Default, 36f);
    private readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKPaint sky = new()
    {
        Shader = SKShader.CreateLinearGradient(
            default, new SKPoint(0f, Size.Height), [SKColors.Indigo, SKColors.Orchid], SKShaderTileMode.Clamp),
    };

    public BareLoop(GameHost host)
    {
        this.host = host;
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_BORDERLESS | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        window = SDL3.SDL_CreateWindow("Bare loop", Size.Width, Size.Height, flags);
        // Read before the new context is created, because creating it makes it current.
        var game = SDL3.SDL_GL_GetCurrentWindow();
        var gameContext = SDL3.SDL_GL_GetCurrentContext();
        gl = window is null ? null : SDL3.SDL_GL_CreateContext(window);
        gpu = (gl is null ? null : GlPresenter.CreateSkiaContext()) ?? throw new NotSupportedException("It needs OpenGL.");
        // Acts on the current context, so it has to come before Restore. With an interval of 0, a
        // swap does not wait for the display and the wait stays out of the times.
        SDL3.SDL_GL_SetSwapInterval(0);
        Restore(game, gameContext);
    }

    public List<double> Milliseconds { get; } = [];

    /// <summary>Draws so many frames at the game's pace, while the game stands still.</summary>
    public void Run(int frames)
    {
        var game = SDL3.SDL_GL_GetCurrentWindow();
        var gameContext = SDL3.SDL_GL_GetCurrentContext();
        int x, y;
        SDL3.SDL_GetWindowPosition(host.Window.Handle, &x, &y);
        SDL3.SDL_SetWindowPosition(window, x, y);
        SDL3.SDL_ShowWindow(window);
        SDL3.SDL_GL_MakeCurrent(window, gl);
        // Makes Skia forget the GL state it remembers, so that it sets again whatever it needs.
        gpu.ResetContext();
        // Framebuffer 0 is the window's own back buffer, whose origin OpenGL puts at the bottom
        // left.
        var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(Size.Width, Size.Height, 0, 0, backBuffer);
        using var surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Draw(surface.Canvas, sway: 4f * MathF.Sin(frame * 0.3f));
            gpu.Flush();
            SDL3.SDL_GL_SwapWindow(window);
            // Covers drawing, flushing and swapping, but not the rest that paces the loop.
            Milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            host.Rest();
        }

        host.Pacer.Reset();
        SDL3.SDL_HideWindow(window);
        Restore(game, gameContext);
        host.Window.Presenter.DrawnOver();
    }

    public void Dispose()
    {
        sprite.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL3.SDL_GL_DestroyContext(gl);
        SDL3.SDL_DestroyWindow(window);
        font.Dispose();
        ink.Dispose();
        sky.Dispose();
    }

    /// <summary>
    /// Does nothing if no context was current when the caller looked.
    /// </summary>
    private static void Restore(SDL_Window* game, SDL_GLContextState* context)
    {
        if (context is not null)
            SDL3.SDL_GL_MakeCurrent(game, context);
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
