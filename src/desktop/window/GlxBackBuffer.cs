using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>
/// The window's own back buffer, drawn into directly and never swapped: Mesa's GLX can copy a rectangle of it to the
/// screen instead. So it keeps its pixels from frame to frame, and only what changed is drawn and copied, where otherwise
/// a whole picture would be copied into the back buffer and swapped in every frame.
/// </summary>
internal sealed unsafe class GlxBackBuffer : IDisposable
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int StencilBits = 8;

    private readonly SDL_Window* handle;
    private readonly GRContext context;
    private readonly nint display;
    private readonly nuint window;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;
    private readonly SKRectI[] whole = new SKRectI[1];
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlxBackBuffer(SDL_Window* handle, GRContext context, nint display, nuint window, nint copy)
    {
        this.handle = handle;
        (this.context, this.display, this.window) = (context, display, window);
        this.copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    public SKSizeI Size { get; private set; }

    /// <summary>All of the buffer, as parts to show.</summary>
    public ReadOnlySpan<SKRectI> Whole => whole;

    /// <summary>Only for a window on X whose driver has the extension; elsewhere none.</summary>
    public static GlxBackBuffer? TryCreate(SDL_Window* handle, GRContext context)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return null;

        var properties = SDL_GetWindowProperties(handle);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var window = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var query = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == 0 || window == 0 || query is null || copy == 0)
            return null;

        // A stub answers for any name, so only the list of extensions says whether the function works.
        var names = Marshal.PtrToStringUTF8((nint)query(display, screen)) ?? "";
        return names.Split(' ').Contains(Extension) ? new GlxBackBuffer(handle, context, display, window, copy) : null;
    }

    /// <summary>Must come before the window is made: Skia's clips and paths may want a stencil.</summary>
    public static void RequestFormat() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    /// <summary>A new size gives a new canvas, on which everything is drawn.</summary>
    public SKCanvas Begin(SKSizeI size)
    {
        if (surface is null || size != Size)
        {
            // The driver learns of a new size of the window only at a swap, and until then would copy from a buffer of the
            // old size. The swap shows the last frame once more.
            if (size != Size)
                SDL_GL_SwapWindow(handle);
            Drop();
            Size = size;
            whole[0] = SKRectI.Create(size);
            var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, backBuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new LaunchException($"The graphics driver cannot draw a window of {size.Width}x{size.Height}.");
        }

        return surface.Canvas;
    }

    /// <summary>Shows these rectangles of the buffer, given from the top left.</summary>
    public void Show(ReadOnlySpan<SKRectI> parts)
    {
        context.Flush();
        var screen = whole[0];
        foreach (var part in parts)
        {
            // The extension counts from the bottom left, as OpenGL does.
            var shown = SKRectI.Intersect(part, screen);
            if (!shown.IsEmpty)
                copy(display, window, shown.Left, Size.Height - shown.Bottom, shown.Width, shown.Height);
        }
    }

    public void Dispose() => Drop();

    /// <summary>Lets the canvas go, so that the next is a new one, on which everything is drawn.</summary>
    public void Drop()
    {
        surface?.Dispose();
        target?.Dispose();
        (surface, target) = (null, null);
    }
}
