using System.Drawing;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>The window, and with it the life of SDL.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Vantolo";
    private const int MinimumSide = 200;

    /// <summary>How much of the desktop a new window may take, leaving room for its frame.</summary>
    private const float DesktopShare = 0.9f;

    public GameWindow(LaunchOptions options, ILogger logger)
    {
        StartVideo();
        var size = options.Size ?? FitDesktop(options.IsLandscape ? new Vector2(1440f, 810f) : new Vector2(720f, 1280f));
        var title = options.Profile == LaunchOptions.DefaultProfile ? Title : $"{Title} ({options.Profile})";
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

        GlPresenter.RequestFormat();
        Handle = SDL_CreateWindow(title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        string? renderer = null;
        if (Handle is not null && GlPresenter.TryCreate(Handle, out renderer) is { } gl)
        {
            Presenter = gl;
        }
        else
        {
            SDL_DestroyWindow(Handle);

            // SDL would otherwise copy the window's pixels through a renderer of its own, on the same driver.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = SDL_CreateWindow(title, size.Width, size.Height, flags);
            if (Handle is null)
                throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");

            // Asking for the surface may make the window anew, which had better happen before anyone sees it.
            SDL_GetWindowSurface(Handle);
            var bands = new BandPresenter(Handle);
            Presenter = bands;
            const string OnProcessor = "so the game is drawn on the processor, {Threads} threads";
            if (renderer is null)
                logger.LogWarning("OpenGL is not available, " + OnProcessor + ".", bands.Threads);
            else
                logger.LogInformation("{Renderer} draws in software, " + OnProcessor + ".", renderer, bands.Threads);
        }

        SDL_SetWindowMinimumSize(Handle, MinimumSide, MinimumSide);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    public IPresenter Presenter { get; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    /// <summary>Pixels per window coordinate, which is what the pointer is reported in.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    public void Draw(App app)
    {
        Presenter.Present(app.Draw(Presenter.Begin(new SKSizeI((int)Display.PixelSize.X, (int)Display.PixelSize.Y))));
    }

    public void SetIcon(SKImage image)
    {
        var icon = SDL_CreateSurface(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        if (image.ReadPixels(format, icon->pixels, icon->pitch))
            SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        Presenter.Dispose();
        NativeErrors.IgnoreX11();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Device.ApplicationVersion, Device.ApplicationId);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With two windows side by side, the click that focuses one must also count as a move.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Asked outside a Wayland session, that library prints an error of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("There is no display to open the game's window on. Run it from a desktop session.");

        X11ButtonFilter.Install();
    }

    private static Size FitDesktop(Vector2 natural)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1f, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            scale = MathF.Min(scale, DesktopShare * MathF.Min(desktop.w / natural.X, desktop.h / natural.Y));
        return new Size((int)(natural.X * scale), (int)MathF.Ceiling(natural.Y * scale));
    }
}
