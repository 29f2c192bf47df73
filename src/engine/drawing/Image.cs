using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>How an <see cref="Image"/> lays its sprite into its rectangle.</summary>
public enum ImageFit
{
    /// <summary>As large as fits, keeping its shape.</summary>
    Contain,

    /// <summary>Covers the rectangle, keeping its shape; the node's pivot says which part is kept.</summary>
    Cover,

    Stretch,

    /// <summary>Stretched in the middle only: the <see cref="Image.Border"/> keeps its size.</summary>
    Sliced,
}

/// <summary>Shows a sprite, multiplied by the graphic's colour. Without a sprite it shows nothing.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    public Padding Border { get; set; }

    /// <summary>The share of the picture that is shown, from the left.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Of a sliced image, only the middle counts as opaque.</summary>
    protected internal override Box OpaqueBounds => IsOpaque && Fit == ImageFit.Sliced
        ? new Box(
            Rect.Bounds.Min + new Vector2(Border.Left, Border.Bottom), Rect.Bounds.Max - new Vector2(Border.Right, Border.Top))
        : base.OpaqueBounds;

    protected internal override int? Look => HashCode.Combine(Sprite, Sprite?.Revision, Fit, Border, FillAmount);

    /// <summary>Sizes the rectangle to the sprite's natural size times <paramref name="scale"/>.</summary>
    public void SetNativeSize(float scale = 1f)
    {
        if (Sprite is not null)
            Rect.SetSize(Sprite.Size * scale);
    }

    protected internal override void Draw(DrawContext context)
    {
        var bounds = Rect.Bounds;
        if (Sprite is null || FillAmount <= 0f || bounds.Width <= 0f || bounds.Height <= 0f)
            return;

        var canvas = context.Canvas;
        var clipped = FillAmount < 1f || Fit == ImageFit.Cover;
        if (clipped)
        {
            canvas.Save();
            var filled = bounds.Size * new Vector2(MathF.Min(FillAmount, 1f), 1f);
            canvas.ClipRect((bounds with { Max = bounds.Min + filled }).ToSkia());
        }

        if (Fit == ImageFit.Sliced)
            DrawSliced(context, Sprite, bounds);
        else
            DrawWhole(context, Sprite, bounds);
        if (clipped)
            canvas.Restore();
    }

    private void DrawWhole(DrawContext context, Sprite sprite, Box bounds)
    {
        var ratio = bounds.Size / sprite.Size;
        var zoom = Fit == ImageFit.Contain ? MathF.Min(ratio.X, ratio.Y) : MathF.Max(ratio.X, ratio.Y);
        var size = sprite.Size * zoom;
        var place = Fit switch
        {
            ImageFit.Contain => Box.Around(bounds.Center, size),
            ImageFit.Cover => new Box(-size * Rect.Pivot, size * (Vector2.One - Rect.Pivot)),
            _ => bounds,
        };
        var paint = context.Tint(Color);

        // Replacing is cheaper than blending.
        if (IsOpaque && context.Opacity * Alpha >= 1f)
            paint.BlendMode = SKBlendMode.Src;
        context.Canvas.DrawImage(context.Raster(sprite, zoom), place.ToSkia(), DrawContext.Smooth, paint);
    }

    private void DrawSliced(DrawContext context, Sprite sprite, Box bounds)
    {
        var image = context.Raster(sprite);
        var scale = image.Width / sprite.Size.X;
        var middle = SKRectI.Round(new SKRect(
            Border.Left * scale, Border.Top * scale, image.Width - Border.Right * scale, image.Height - Border.Bottom * scale));

        // The corners are drawn one pixel to the unit, so draw in the raster's own pixels.
        context.Canvas.Scale(1f / scale);
        var place = new Box(bounds.Min * scale, bounds.Max * scale).ToSkia();
        context.Canvas.DrawImageNinePatch(image, middle, place, SKFilterMode.Linear, context.Tint(Color));
    }
}
