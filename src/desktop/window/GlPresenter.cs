using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>
/// Draws with OpenGL: into the window's own buffer where it keeps its pixels (<see cref="GlxBackBuffer"/>), and elsewhere
/// into a framebuffer of its own that is copied whole into the window's.
/// </summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    // Skia would keep 256 MB of textures that are no longer in use, and a software driver has them in the process's memory.
    private const long ScreensOfTextures = 8;
    private const long LeastTextureBytes = 24 * 1024 * 1024;

    private const uint Renderer = 0x1F01;

    // As the drivers that rasterise on the processor name themselves.
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "Software Rasterizer", "SwiftShader", "GDI Generic", "Apple Software Renderer"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private readonly GlxBackBuffer? backBuffer;
    private readonly ExposureWatch? exposure;
    private GlPicture? picture;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        this.window = window;
        this.gl = gl;
        this.context = context;
        backBuffer = GlxBackBuffer.TryCreate(window, context);

        // A framebuffer of its own is copied whole in every frame; the back buffer only where it changed.
        if (backBuffer is not null)
            exposure = new ExposureWatch();
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        if (SDL_GetCurrentVideoDriver() == "x11")
            GlxBackBuffer.RequestFormat();
        if (OperatingSystem.IsMacOS())
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        }
    }

    /// <summary>
    /// None when the system has no usable OpenGL, or when its driver draws in software, as drawing on all of the processor's
    /// cores is faster than that; the driver is then named.
    /// </summary>
    public static GlPresenter? TryCreate(SDL_Window* window, out string? renderer)
    {
        renderer = null;
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var driver = getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(Renderer));
        if (driver is null || SoftwareRenderers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase)))
        {
            renderer = driver;
            SDL_GL_DestroyContext(gl);
            return null;
        }

        if (CreateSkiaContext() is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, gl, context);
    }

    /// <summary>Skia's context for the OpenGL context that is current on this thread; none when Skia cannot use it.</summary>
    public static GRContext? CreateSkiaContext()
    {
        // GLX answers any name with a stub, and Skia would call the stubs of EGL's functions.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if ((backBuffer?.Size ?? picture?.Size) != size)
        {
            var screenBytes = size.Width * size.Height * sizeof(int);
            context.SetResourceCacheLimit(Math.Max(LeastTextureBytes, ScreensOfTextures * screenBytes));
            if (backBuffer is null)
            {
                picture?.Dispose();
                picture = new GlPicture(context, size);
            }
        }

        return backBuffer?.Begin(size) ?? picture!.Canvas
            ?? throw new LaunchException($"The graphics driver cannot draw a window of {size.Width}x{size.Height}.");
    }

    public void Present(ReadOnlySpan<SKRectI> drawn)
    {
        if (backBuffer is null)
        {
            picture?.CopyToWindow();
            SDL_GL_SwapWindow(window);
            return;
        }

        backBuffer.Show(exposure!.IsUncovered ? backBuffer.Whole : drawn);
        exposure.IsUncovered = false;
    }

    public void DrawnOver()
    {
        backBuffer?.Drop();
        exposure?.IsUncovered = true;
    }

    public void Dispose()
    {
        exposure?.Dispose();
        backBuffer?.Dispose();
        picture?.Dispose();

        // Abandoned, so that no texture that is finalised later calls into a context that is gone.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
