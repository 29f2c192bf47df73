using System.Globalization;
using SkiaSharp;

namespace Vantolo.Desktop.Tests;

/// <summary>The running game's window, worked as a player would work it. Points are pixels from its top-left corner.</summary>
public sealed class RealWindow(VirtualDesktop desktop, ChildProcess game, string id)
{
    /// <summary>An empty window, or one with only its margins filled, has far fewer.</summary>
    private const int ColoursOfAPicture = 200;

    private const int LooksPerLocating = 20;

    private int shots;

    public ChildProcess Game => game;

    /// <summary>Clicks the points in turn, and leaves the pointer in the corner, where it makes nothing swell.</summary>
    public Task ClickAsync(params IEnumerable<SKPointI> points) => desktop.XdoAsync(
        [.. points.SelectMany(point => MoveTo(point).Concat(["mousedown", "1", "mouseup", "1"])), .. MoveTo(default)]);

    public Task TypeAsync(string text) => UseKeyboardAsync("type", "--delay", "100", text);

    public Task PressAsync(string key) => UseKeyboardAsync("key", key);

    public Task ResizeAsync(int width, int height) => desktop.XdoAsync("windowsize", "--sync", id, $"{width}", $"{height}");

    public Task MinimizeAsync() => desktop.XdoAsync("windowminimize", "--sync", id);

    public Task RestoreAsync() => desktop.XdoAsync("windowactivate", "--sync", id);

    /// <summary>Asks the window manager to close it, as its close button would.</summary>
    public Task CloseAsync() => desktop.RunAsync("wmctrl", "-i", "-c", id);

    public async Task<SKBitmap> CaptureAsync() => desktop.Capture(await LocateAsync());

    /// <summary>Leaves a picture of how the wait ended in the folder that VANTOLO_SHOTS names, if it is set.</summary>
    public async Task UntilAsync(Func<SKBitmap, bool> looksRight, string what)
    {
        var (area, looks) = (SKRectI.Empty, 0);
        try
        {
            await Eventually.True(
                async () =>
                {
                    // The window may still be on its way: the manager animates a restore.
                    if (looks++ % LooksPerLocating == 0)
                        area = await LocateAsync();
                    Assert.False(game.HasExited, $"The game ended: {string.Join('\n', game.Errors)}");
                    using var picture = desktop.Capture(area);
                    return looksRight(picture);
                },
                what);
        }
        finally
        {
            SaveShot(area, what);
        }
    }

    public Task UntilDrawnAsync() =>
        UntilAsync(picture => picture.Pixels.Distinct().Skip(ColoursOfAPicture).Any(), "the window shows a picture");

    private void SaveShot(SKRectI area, string name)
    {
        if (Environment.GetEnvironmentVariable("VANTOLO_SHOTS") is not { Length: > 0 } folder)
            return;

        using var picture = desktop.Capture(area);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{++shots:D3} {name}.png"), png.ToArray());
    }

    private string[] MoveTo(SKPointI point) => ["mousemove", "--window", id, $"{point.X}", $"{point.Y}"];

    private async Task UseKeyboardAsync(params string[] command)
    {
        await RestoreAsync();
        await desktop.XdoAsync(command);
    }

    private async Task<SKRectI> LocateAsync()
    {
        // xdotool counts the frame twice in a window's position, so the pointer is sent to the corner to find it.
        var lines = await desktop.XdoAsync(
            "getwindowgeometry", "--shell", id, "mousemove", "--window", id, "0", "0", "getmouselocation", "--shell");
        return SKRectI.Create(Last("X"), Last("Y"), Last("WIDTH"), Last("HEIGHT"));

        int Last(string name) =>
            int.Parse(lines.Select(line => line.Split('=')).Last(pair => pair[0] == name)[1], CultureInfo.InvariantCulture);
    }
}
