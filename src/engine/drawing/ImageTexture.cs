using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>A texture of fixed pixels: a decoded picture or a capture of the screen.</summary>
public sealed class ImageTexture(SKImage image) : Texture(image.Width, image.Height)
{
    private const long MaxPixels = 4096 * 4096;

    private SKImage? image = image;

    /// <summary>
    /// Decodes a PNG, JPEG or WebP file; none when it is no picture, is cut off or is too large. Any thread may call this.
    /// </summary>
    public static ImageTexture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxPixels)
            return null;

        using var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return new ImageTexture(SKImage.FromBitmap(bitmap));
    }

    /// <summary>The screen as it looks now, without the margins of a wide window.</summary>
    public static ImageTexture CaptureScreen()
    {
        var pixels = Display.PixelSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        new ScreenRenderer().Draw(surface.Canvas);
        var screen = Display.Bounds.Transform(Display.WorldToPixels);
        var shown = new SKRect(screen.Min.X, screen.Min.Y, screen.Max.X, screen.Max.Y);
        return new ImageTexture(surface.Snapshot(SKRectI.Round(shown)));
    }

    protected internal override int? Look => image?.GetHashCode() ?? 0;

    public override void Dispose()
    {
        image?.Dispose();
        image = null;
    }

    protected internal override void Draw(DrawContext context, SKRect destination, Color tint)
    {
        if (image is not null)
            context.Canvas.DrawImage(image, destination, DrawContext.Smooth, context.Tint(tint));
    }
}
