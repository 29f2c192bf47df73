using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>What a <see cref="Graphic"/> draws with: the canvas, already transformed and clipped, and a shared paint.</summary>
public sealed class DrawContext
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MaxTints = 256;

    private readonly SKPaint paint = new();
    private readonly Dictionary<uint, SKColorFilter> tints = [];

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The opacity that the canvas groups above the graphic leave it.</summary>
    public float Opacity { get; internal set; }

    /// <summary>Pixels per unit of the node's space.</summary>
    public float PixelScale { get; internal set; }

    /// <summary>The sprite's pixels for drawing it at so many times its natural size.</summary>
    public SKImage Raster(Sprite sprite, float zoom = 1f) =>
        App.Current.Platform.WarmUp is null ? sprite.Rasterize(zoom * PixelScale) : sprite.RasterizeSoon(zoom * PixelScale);

    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia(Opacity);
        return paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        return paint;
    }

    /// <summary>A paint for images, multiplied by the colour.</summary>
    public SKPaint Tint(Color color)
    {
        Fill(Color.White.WithAlpha(color.A));
        paint.IsAntialias = false;
        var tint = color.WithAlpha(1f).ToSkia();
        if (tint != SKColors.White)
            paint.ColorFilter = FilterFor(tint);
        return paint;
    }

    private SKColorFilter FilterFor(SKColor tint)
    {
        if (tints.TryGetValue((uint)tint, out var filter))
            return filter;

        if (tints.Count == MaxTints)
        {
            foreach (var old in tints.Values)
                old.Dispose();
            tints.Clear();
        }

        return tints[(uint)tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
