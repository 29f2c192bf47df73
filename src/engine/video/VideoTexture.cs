/*
 * Keeps a scaled copy of the latest frame in its own surface, so Draw can go on painting it after
 * the decoder has overwritten or freed its buffer; before the first Show and after Dispose it
 * paints nothing.
 */
using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>The texture that a <see cref="VideoPlayer"/> stretches its frames over.</summary>
public sealed class VideoTexture(int width, int height) : Texture(width, height)
{
    private SKSurface? surface;

    public override void Dispose()
    {
        surface?.Dispose();
        surface = null;
    }

    internal void Show(SKImage frame)
    {
        surface ??= SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear();
        surface.Canvas.DrawImage(frame, SKRect.Create(Width, Height), DrawContext.Smooth);
    }

    protected internal override void Draw(DrawContext context, SKRect destination, Color tint)
    {
        if (surface is null)
            return;
        var canvas = context.Canvas;
        // Drawn at full size under a scale: a width of 200 into 100 gives 0.5.
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / Width, destination.Height / Height);
        canvas.DrawSurface(surface, 0f, 0f, DrawContext.Smooth, context.Tint(tint));
    }
}
