using SkiaSharp;
using Svg.Skia;

namespace Vantolo.Engine;

/// <summary>
/// A piece of SVG art. It is rasterised when first drawn at a scale and kept while it is drawn; any thread may use one.
/// </summary>
public sealed partial class Sprite
{
    private const float MaxRasterSide = 4096f;

    /// <summary>How far a raster may be stretched for the few frames until a better one is ready.</summary>
    private const float MaxStopgapStretch = 4f;

    // The parser keeps shared state of its own.
    private static readonly Lock Parsing = new();

    private readonly Lazy<SKPicture> picture;
    private readonly Lock rendering = new();

    // From the largest to the smallest. It is replaced, never changed, so that reading it needs no lock.
    private volatile Raster[] rasters = [];
    private volatile bool isRefining;
    private int revision;

    // Whether the sprite is on the list of those that have rasters to let go; guarded by the rendering lock.
    private bool isListed;

    /// <summary>Nothing is read or parsed until the sprite is first measured or drawn.</summary>
    public Sprite(string name, Func<Stream> open)
    {
        Name = name;
        picture = new Lazy<SKPicture>(() =>
        {
            using var stream = open();
            var parsed = new SKSvg();
            lock (Parsing)
                return parsed.Load(stream) ?? throw new InvalidDataException($"\"{name}\" is not a picture.");
        });
    }

    public Sprite(string name, byte[] svgFile)
        : this(name, () => new MemoryStream(svgFile))
    {
    }

    private Sprite(string name, SKPicture drawn)
    {
        Name = name;
        picture = new Lazy<SKPicture>(drawn);
    }

    public string Name { get; }

    /// <summary>The natural size in world units.</summary>
    public Vector2 Size => new(Picture.CullRect.Width, Picture.CullRect.Height);

    /// <summary>Goes up when a raster that was being made in the background is ready.</summary>
    internal int Revision => Volatile.Read(ref revision);

    private SKPicture Picture => picture.Value;

    /// <summary>Parses it ahead of its first use.</summary>
    public void Preload() => _ = Picture;

    /// <summary>An image with about <paramref name="scale"/> pixels per unit, to be drawn with linear filtering.</summary>
    public SKImage Rasterize(float scale)
    {
        scale = Limit(scale);
        if (Find(scale) is { } ready)
            return ready;

        lock (rendering)
            return Find(scale) ?? AddRaster(scale);
    }

    /// <summary>Like <see cref="Rasterize"/>, but makes do with another scale while a thread makes the right one.</summary>
    internal SKImage RasterizeSoon(float scale)
    {
        scale = Limit(scale);
        if (Find(scale) is { } ready)
            return ready;

        Raster? stopgap = null;
        foreach (var raster in rasters)
        {
            if (stopgap is null || raster.Scale >= scale)
                stopgap = raster;
        }

        if (stopgap is not { } nearest || nearest.Scale * MaxStopgapStretch < scale)
            return Rasterize(scale);
        if (!isRefining)
            Refine(scale);
        nearest.LastUsed = Volatile.Read(ref releaseRound);
        return nearest.Image;
    }

    /// <summary>The sprite without its empty margins, and where that lies, measured from the middle of this one.</summary>
    public (Sprite Sprite, Box Place) Trim()
    {
        const int Cell = 4;
        using var probe = Render(Size, 1f / Cell);
        using var pixels = probe.PeekPixels();
        var colors = pixels.GetPixelSpan<uint>();
        Vector2 min = new(probe.Width, probe.Height), max = Vector2.Zero;
        for (var i = 0; i < colors.Length; i++)
        {
            if (colors[i] == 0)
                continue;
            var cell = new Vector2(i % probe.Width, i / probe.Width);
            (min, max) = (Vector2.Min(min, cell), Vector2.Max(max, cell));
        }

        // A spare cell all round keeps the edge smooth when the sprite is turned.
        (min, max) = ((Vector2.Min(min, max) - Vector2.One) * Cell, (max + new Vector2(2f)) * Cell);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(max.X - min.X, max.Y - min.Y)).DrawPicture(Picture, -min.X, -min.Y);
        var middle = Size / 2f;
        var place = new Box(new Vector2(min.X - middle.X, middle.Y - max.Y), new Vector2(max.X - middle.X, middle.Y - min.Y));
        return (new Sprite(Name, recorder.EndRecording()), place);
    }

    private float Limit(float scale) => Math.Clamp(scale, 0.1f, MaxRasterSide / MathF.Max(Size.X, Size.Y));

    // Linear filtering stays clean down to half size. Slightly too small will do, so a bounce makes no new raster.
    private SKImage? Find(float scale)
    {
        // The closest from above, else the closest from below, so that a larger size made for a pop or a bounce does not
        // change how the sprite's other copies come out: an unchanged picture must look the same when it is drawn again.
        Raster? best = null;
        foreach (var raster in rasters)
        {
            if (raster.Scale >= scale && raster.Scale <= scale * 2f)
                best = raster;
            else if (raster.Scale < scale && raster.Scale >= scale * 0.9f)
            {
                best ??= raster;
                break;
            }
        }

        if (best is null)
            return null;
        best.LastUsed = Volatile.Read(ref releaseRound);
        return best.Image;
    }

    private SKImage AddRaster(float scale)
    {
        // Steps of a third of an octave bound how many rasters a growing sprite can leave behind.
        var step = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(scale) * 3f - 0.01f) / 3f);
        var image = Render(Size, step);
        rasters = [.. rasters.Append(new Raster(step, image)).OrderByDescending(raster => raster.Scale)];
        if (!isListed)
        {
            isListed = true;
            Joining.Enqueue(new WeakReference<Sprite>(this));
        }

        return image;
    }

    private void Refine(float scale)
    {
        // One at a time: the new revision has every image of the sprite drawn again, and the next one then asks.
        isRefining = true;
        Task.Run(() =>
        {
            Rasterize(scale);
            isRefining = false;
            Interlocked.Increment(ref revision);
        });
    }

    private SKImage Render(Vector2 size, float scale)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / size.X, info.Height / size.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }

    private sealed class Raster(float scale, SKImage image)
    {
        public float Scale { get; } = scale;

        public SKImage Image { get; } = image;

        /// <summary>The round of <see cref="ReleaseUnused"/> in which it was last drawn, or made.</summary>
        public int LastUsed { get; set; } = Volatile.Read(ref releaseRound);
    }
}
