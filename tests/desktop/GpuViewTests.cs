/*
 * Checks through a real OpenGL context that nodes rendered into textures by their own cameras
 * reach the screen intact when several are shown in one frame. The test builds two offscreen
 * stages, red over blue and plain green, and shows each through a RawImage in a common root.
 * GpuCanvas draws the headless host's app onto a Skia surface and reads back single pixels, while
 * host.Step moves the app on between rounds. The virtual desktop and its video must be up before
 * the canvas opens its window, and must outlive it.
 */
using System.Numerics;
using SDL;
using SkiaSharp;
using Vantolo.Engine;
using static SDL.SDL3;

namespace Vantolo.Desktop.Tests;

/// <summary>What a graphics driver draws of the engine's views, which the tests of the engine cannot reach.</summary>
[Collection(ProcessVideo.Collection)]
public sealed class GpuViewTests
{
    private static readonly Sprite RedOverBlue =
        Flat("flag", """<rect width="30" height="15" fill="#f00"/><rect y="15" width="30" height="15" fill="#00f"/>""");
    /// <summary>
    /// Pure #0f0 is SKColors.Lime; SKColors.Green is a darker colour, and the pixels are compared
    /// for equality.
    /// </summary>
    private static readonly Sprite Green = Flat("green", """<rect width="30" height="30" fill="#0f0"/>""");

    [LinuxFact]
    public async Task Views_shown_in_one_frame_are_drawn_side_by_side_and_each_shows_only_its_own_subject()
    {
        using var desktop = await VirtualDesktop.StartAsync();
        using var video = new ProcessVideo(desktop);
        using var gpu = new GpuCanvas();
        using var host = new HeadlessHost(new Platform { DataFolder = desktop.Folder, Random = new Random(1) });
        var root = Scenes.Active.Add(new Node("Root"));
        root.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        root.Rect.SizeDelta = Vector2.Zero;
        var views = new[] { (Sprite: RedOverBlue, X: -150f), (Sprite: Green, X: 150f) }.Select(view =>
        {
            var stage = new Node { Offscreen = true, LocalScale = new Vector3(10f) };
            Box(stage, 100, 100).Add(new Image { Sprite = view.Sprite });
            var texture = new RenderTexture(512, 512);
            stage.Add(new Camera { Subject = stage, Target = texture, ViewHeight = 100f });
            stage.SetParent(root);
            // Each view is 90 units square around y = 300, so it spans 255 to 345. The samples at
            // 330 and 270 fall in its upper and lower halves, which also shows a picture drawn
            // upside down.
            return Box(root, 90, 90, view.X, 300).Add(new RawImage { Texture = texture });
        }).ToArray();

        // The first frame has no size to go by, so each is drawn alone; after that they share.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(
                (SKColors.Red, SKColors.Blue, SKColors.Lime, SKColors.Lime),
                (gpu.PixelAt(host, -150, 330), gpu.PixelAt(host, -150, 270),
                    gpu.PixelAt(host, 150, 330), gpu.PixelAt(host, 150, 270)));
            host.Step();
        }

        // The red one goes, and the green one grows: it is drawn larger, and nothing of the other is left in it.
        views[0].Node.Active = false;
        // Around (150, 300) a side of 400 reaches from -50 to 350 across and from 100 to 500 up.
        // The samples at (-30, 480) and (330, 120) lie 20 units inside two opposite corners.
        views[1].Node.Rect.SizeDelta = new Vector2(400f, 400f);
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal((SKColors.Lime, SKColors.Lime), (gpu.PixelAt(host, -30, 480), gpu.PixelAt(host, 330, 120)));
            host.Step();
        }

        // The textures go while the Skia context still exists. The using declarations unwind only
        // after this, in reverse: host, canvas, video, desktop.
        foreach (var view in views)
            view.Texture!.Dispose();
    }

    private static Sprite Flat(string name, string shapes) => new(name, System.Text.Encoding.UTF8.GetBytes(
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="30" height="30">{shapes}</svg>"""));

    private static Node Box(Node parent, float width, float height, float x = 0f, float y = 0f)
    {
        var node = new Node();
        node.Rect.SizeDelta = new Vector2(width, height);
        node.Rect.AnchoredPosition = new Vector2(x, y);
        node.SetParent(parent);
        return node;
    }

    /// <summary>A canvas of the driver's on a hidden window's context, which keeps its picture from frame to frame.</summary>
    private sealed unsafe class GpuCanvas : IDisposable
    {
        private readonly SDL_Window* window;
        private readonly SDL_GLContextState* gl;
        private readonly GRContext context;
        private SKSurface? surface;

        public GpuCanvas()
        {
            window = SDL_CreateWindow("Views", 64, 64, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            // Creating the GL context also makes it current, which Skia needs when it builds its
            // own context on it.
            gl = SDL_GL_CreateContext(window);
            Assert.True(gl is not null, SDL_GetError());
            context = GlPresenter.CreateSkiaContext() ?? throw new InvalidOperationException("Skia cannot use the driver.");
        }

        /// <summary>Draws the app's frame, and reads one pixel of it.</summary>
        public SKColor PixelAt(HeadlessHost host, float x, float y)
        {
            host.App.MakeCurrent();
            var size = new SKImageInfo((int)Display.PixelSize.X, (int)Display.PixelSize.Y, SKColorType.Rgba8888);
            // Made at the first call and kept, so its size stays that of the display at that
            // moment.
            surface ??= SKSurface.Create(context, false, size);
            host.App.Draw(surface.Canvas);
            context.Flush();
            using var pixel = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888));
            var at = Display.ToPixels(new Vector2(x, y));
            // ReadPixels returns false for a point outside the surface, so a misplaced sample
            // fails here and is not taken for a colour.
            Assert.True(surface.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, (int)at.X, (int)at.Y));
            return pixel.GetPixel(0, 0);
        }

        public void Dispose()
        {
            surface?.Dispose();
            // Skia frees its driver resources while the GL context still lives; the context and
            // then its window go last.
            context.AbandonContext(releaseResources: true);
            context.Dispose();
            SDL_GL_DestroyContext(gl);
            SDL_DestroyWindow(window);
        }
    }
}
