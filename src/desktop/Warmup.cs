using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>
/// Does on other threads what would otherwise stall a frame on first use: fonts, SVG parsing and sound decoding.
/// </summary>
internal static class Warmup
{
    /// <summary>Gives the window's icon, which is the first picture to go through the SVG parser.</summary>
    public static Task<SKImage> Begin(ILogger logger)
    {
        var icon = Task.Run(() => Art.Sprite("ui/app_icon").Rasterize(1f));
        Task.Run(() => Fonts.Measure("Vantolo 가", 1f));
        icon.ContinueWith(_ => LoadContent(logger), TaskContinuationOptions.LongRunning);
        return icon;
    }

    private static void LoadContent(ILogger logger)
    {
        try
        {
            foreach (var name in Art.Names)
                _ = Art.Sprite(name).Size;
            foreach (var file in Directory.GetFiles(Content.PathOf("sound"), "*.ogg"))
                AudioClip.Find(Path.GetFileNameWithoutExtension(file))?.Preload();
        }
        catch (Exception error)
        {
            logger.LogWarning(error, "Some of the game's files are damaged");
        }
    }
}
