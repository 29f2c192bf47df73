using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Vantolo.Desktop;

/// <summary>
/// Does on other threads what would otherwise stall a frame on first use: fonts, parsing and rasterising art, decoding
/// sounds, and whatever the game adds.
/// </summary>
internal sealed class Warmup : IDisposable
{
    private readonly BlockingCollection<Action> queue = [];
    private readonly ILogger logger;
    private readonly Thread worker;
    private volatile bool isClosing;

    public Warmup(ILogger logger)
    {
        this.logger = logger;
        Icon = Task.Run(() => Art.Sprite("ui/app_icon").Rasterize(1f));
        Task.Run(() => Fonts.Measure("Vantolo 가", 1f));
        worker = new Thread(Work) { Name = nameof(Warmup), IsBackground = true, Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>The window's icon, which is the first picture to go through the SVG parser.</summary>
    public Task<SKImage> Icon { get; }

    public void Add(Action work) => queue.Add(work);

    public void AddShippedContent(float pixelsPerUnit)
    {
        foreach (var name in Art.Names)
            Add(() => Art.Sprite(name).Rasterize(pixelsPerUnit));
        Add(() =>
        {
            foreach (var file in Directory.GetFiles(Content.PathOf("sound"), "*.ogg"))
                AudioClip.Find(Path.GetFileNameWithoutExtension(file))?.Preload();
        });
    }

    public void Dispose()
    {
        isClosing = true;
        queue.CompleteAdding();
        worker.Join();
    }

    private void Work()
    {
        foreach (var work in queue.GetConsumingEnumerable().TakeWhile(_ => !isClosing))
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                logger.LogWarning(error, "Some of the game's files are damaged");
            }
        }
    }
}
