using System.Buffers.Binary;
using SkiaSharp;

namespace Vantolo.Desktop.Tests;

/// <summary>An X display of a test's own, with a window manager and a data folder, on which the real program runs.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly Stack<ChildProcess> children = new();

    private VirtualDesktop()
    {
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("vantolo-").FullName;

    public string DataDir => Path.Combine(Folder, "data");

    public string DisplayName { get; private set; } = "";

    private string DisplaySetting => $"DISPLAY={DisplayName}";

    public static Task<VirtualDesktop> StartAsync(params string[] serverOptions) => StartAsync(mouseBindings: false, serverOptions);

    /// <summary>
    /// The window manager's own settings bind the mouse, as a player's desktop may: the manager sees every press before the
    /// window does.
    /// </summary>
    public static Task<VirtualDesktop> StartWithMouseBindingsAsync() => StartAsync(mouseBindings: true, []);

    private static async Task<VirtualDesktop> StartAsync(bool mouseBindings, string[] serverOptions)
    {
        var desktop = new VirtualDesktop();
        try
        {
            await desktop.OpenAsync(mouseBindings, serverOptions);
            return desktop;
        }
        catch
        {
            desktop.Dispose();
            throw;
        }
    }

    /// <summary>Starts the game on this desktop's data folder, without waiting for its window.</summary>
    public ChildProcess Launch(string[] options, params string[] environment) => Adopt(ChildProcess.StartGame(
        ["--data-dir", DataDir, .. options], [DisplaySetting, "SDL_AUDIO_DRIVER=dummy", "LP_NUM_THREADS=2", .. environment]));

    /// <summary>Starts the game and waits until its window shows a picture.</summary>
    public async Task<RealWindow> OpenGameAsync(string[] options, params string[] environment)
    {
        var game = Launch(options, environment);
        var window = new RealWindow(this, game, await FindWindowAsync(game));
        await window.UntilDrawnAsync();
        return window;
    }

    public Task<string[]> XdoAsync(params string[] arguments) => RunAsync("xdotool", arguments);

    /// <summary>Runs a tool on this display to its end, and gives the lines that it printed.</summary>
    public async Task<string[]> RunAsync(string program, params string[] arguments)
    {
        using var tool = new ChildProcess(program, arguments, DisplaySetting, "LC_ALL=C.UTF-8");
        Assert.True(await tool.ExitCodeAsync() == 0, $"{program} {string.Join(' ', arguments)}: {string.Concat(tool.Errors)}");
        return [.. tool.Output];
    }

    /// <summary>
    /// A part of the screen, read from the file in which the X server keeps it: a header, a palette, then the pixels.
    /// </summary>
    public SKBitmap Capture(SKRectI area)
    {
        const int paletteEntryBytes = 12;
        var dump = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        var (headerBytes, width, height, rowBytes, paletteEntries) = (Field(0), Field(4), Field(5), Field(12), Field(19));
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var screen = SKImage.FromPixelCopy(format, dump.AsSpan(headerBytes + paletteEntries * paletteEntryBytes), rowBytes);
        var part = new SKBitmap(format.WithSize(area.Size));
        screen.ReadPixels(part.Info, part.GetPixels(), part.RowBytes, area.Left, area.Top);
        return part;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
    }

    public void Dispose()
    {
        while (children.TryPop(out var child))
            child.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private async Task OpenAsync(bool mouseBindings, string[] serverOptions)
    {
        var server = Adopt(new ChildProcess(
            "Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-fbdir", Folder, "-noreset", .. serverOptions]));
        await Eventually.True(() => !server.Output.IsEmpty);
        DisplayName = $":{server.Output.First()}";

        // With mouse bindings the manager freezes the pointer at every press, and a quick move overtakes the release.
        var settings = Path.Combine(Folder, "openbox.xml");
        if (!mouseBindings)
            File.WriteAllText(settings, """<openbox_config xmlns="http://openbox.org/3.4/rc"><mouse/></openbox_config>""");

        var ready = Path.Combine(Folder, "ready");
        string[] ownSettings = [DisplaySetting, $"XDG_CONFIG_HOME={Folder}", $"XDG_CACHE_HOME={Folder}"];
        Adopt(new ChildProcess(
            "openbox", ["--sm-disable", .. mouseBindings ? [] : new[] { "--config-file", settings }, "--startup", $"touch '{ready}'"],
            ownSettings));
        await Eventually.True(() => File.Exists(ready));
    }

    private async Task<string> FindWindowAsync(ChildProcess game)
    {
        // The X server's own list also has the short-lived windows with which OpenGL is probed; the manager's has not.
        string? id = null;
        await Eventually.True(async () =>
        {
            Assert.False(game.HasExited, $"The game ended: {string.Join('\n', game.Errors)}");
            var rows = (await RunAsync("wmctrl", "-l", "-p"))
                .Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            id = rows.FirstOrDefault(row => row[2] == $"{game.Id}")?[0];
            return id is not null;
        }, "the window opens");
        return id!;
    }

    private ChildProcess Adopt(ChildProcess child)
    {
        children.Push(child);
        return child;
    }
}
