/*
 * Creates a texture and a depth-stencil renderbuffer of one fixed size, joins them in a
 * framebuffer and has Skia draw into it. GlPresenter makes a new one for each new size, hands out
 * its canvas, and calls CopyToWindow before it swaps. Raw OpenGL calls and Skia work on the same
 * context, which must be current throughout, so Skia is told to forget its cached state after raw
 * calls and before it draws again.
 */
using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>
/// An OpenGL framebuffer that keeps its pixels from frame to frame, which a window's back buffer need not. It is laid out
/// as windows are, blue first and top row first, so that even a software driver shows it with a plain copy of memory.
/// </summary>
internal sealed unsafe class GlPicture : IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint ColorAttachment = 0x8CE0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ScissorTest = 0x0C11;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    /// <summary>
    /// Matches the 8 stencil bits of Depth24Stencil8, as Skia is told this number and does not
    /// allocate the buffer itself.
    /// </summary>
    private const int StencilBits = 8;

    private readonly GRContext context;
    /// <summary>
    /// Initialisers run before the constructor's body, so the OpenGL context must be current by the
    /// time of the new expression.
    /// </summary>
    private readonly uint texture = Generate("glGenTextures");
    private readonly uint stencil = Generate("glGenRenderbuffers");
    private readonly uint framebuffer = Generate("glGenFramebuffers");
    private readonly nint blit = SDL_GL_GetProcAddress("glBlitFramebuffer");
    private readonly nint bindFramebuffer = SDL_GL_GetProcAddress("glBindFramebuffer");
    private readonly nint disable = SDL_GL_GetProcAddress("glDisable");
    private readonly GRBackendRenderTarget target;
    private readonly SKSurface? surface;

    public GlPicture(GRContext context, SKSizeI size)
    {
        (this.context, Size) = (context, size);
        // Reads Size, which therefore has to be set first.
        var isComplete = Allocate();
        // Allocate has changed bindings behind Skia's back.
        context.ResetContext();
        var info = new GRGlFramebufferInfo(framebuffer, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, info);
        // With a top-left origin, row 0 of the texture is the top of the frame, which CopyToWindow
        // has to turn over.
        surface = isComplete ? SKSurface.Create(context, target, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888) : null;
        Canvas = surface?.Canvas;
    }

    public SKSizeI Size { get; }

    /// <summary>None when the driver cannot make such a framebuffer.</summary>
    public SKCanvas? Canvas { get; }

    public void CopyToWindow()
    {
        // Skia holds drawing back until a flush, and without one the blit would copy an unfinished
        // frame.
        context.Flush();
        Bind(ReadFramebuffer, framebuffer);
        // Name 0 is the window's own buffer, whose rows count from the bottom. The blit's target
        // therefore runs from Height to 0: at a height of 720, source row 0 lands in row 719, the
        // top. A scissor left on by Skia would cut the copy short.
        Bind(DrawFramebuffer, 0);
        ((delegate* unmanaged<uint, void>)disable)(ScissorTest);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blit)(
            0, 0, Size.Width, Size.Height, 0, Size.Height, Size.Width, 0, ColorBufferBit, Nearest);
        Bind(Framebuffer, 0);
        // Only the framebuffer binding and the scissor were touched, so the rest of Skia's cached
        // state stays valid.
        context.ResetContext(GRGlBackendState.RenderTarget | GRGlBackendState.View);
    }

    public void Dispose()
    {
        // Skia's objects go before the framebuffer that they refer to.
        surface?.Dispose();
        target.Dispose();
        Delete("glDeleteFramebuffers", framebuffer);
        Delete("glDeleteRenderbuffers", stencil);
        Delete("glDeleteTextures", texture);
    }

    private static uint Generate(string function)
    {
        uint name = 0;
        ((delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress(function))(1, &name);
        return name;
    }

    private static void Delete(string function, uint name) =>
        ((delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress(function))(1, &name);

    private void Bind(uint role, uint name) => ((delegate* unmanaged<uint, uint, void>)bindFramebuffer)(role, name);

    private bool Allocate()
    {
        ((delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture"))(Texture2D, texture);
        ((delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glTexImage2D"))(
            Texture2D, 0, Rgba, Size.Width, Size.Height, 0, Bgra, UnsignedByte, null);
        ((delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindRenderbuffer"))(Renderbuffer, stencil);
        ((delegate* unmanaged<uint, uint, int, int, void>)SDL_GL_GetProcAddress("glRenderbufferStorage"))(
            Renderbuffer, Depth24Stencil8, Size.Width, Size.Height);

        // The attachment calls below act on whichever framebuffer is bound here.
        Bind(Framebuffer, framebuffer);
        ((delegate* unmanaged<uint, uint, uint, uint, int, void>)SDL_GL_GetProcAddress("glFramebufferTexture2D"))(
            Framebuffer, ColorAttachment, Texture2D, texture, 0);
        ((delegate* unmanaged<uint, uint, uint, uint, void>)SDL_GL_GetProcAddress("glFramebufferRenderbuffer"))(
            Framebuffer, DepthStencilAttachment, Renderbuffer, stencil);
        // Any other status leaves Canvas null, at which GlPresenter.Begin throws.
        var status = ((delegate* unmanaged<uint, uint>)SDL_GL_GetProcAddress("glCheckFramebufferStatus"))(Framebuffer);
        return status == FramebufferComplete;
    }
}
