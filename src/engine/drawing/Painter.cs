/*
 * Replays draw items onto one canvas, between a call of Begin and one of End. Begin saves the
 * canvas's state and forgets the last clip; Draw then sets the clip, matrix, opacity and scale for
 * an item, and End restores what Begin saved. Neighbouring items with an equal clip share it,
 * which spares a restore and a new clip.
 */
using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>Draws items of a <see cref="DrawList"/> onto a canvas, each under its transform and clip.</summary>
internal sealed class Painter
{
    private readonly DrawContext context = new();
    private readonly SKRoundRect roundClip = new();
    private Matrix3x2 toPixels;
    private Box view;
    private Box? appliedClip;
    private int saved;

    public void Begin(SKCanvas canvas, Matrix3x2 viewToPixels, Box seen)
    {
        (context.Canvas, toPixels, view, appliedClip) = (canvas, viewToPixels, seen, null);
        saved = canvas.Save();
    }

    public void Draw(in DrawList.Item item)
    {
        var canvas = context.Canvas;
        var clip = item.Clip.Intersect(view);
        if (clip != appliedClip)
        {
            // A canvas clip can only shrink, so the old one is dropped first. That also brings
            // back Begin's matrix, under which the pixel clip is laid.
            canvas.RestoreToCount(saved);
            canvas.Save();
            Clip(canvas, clip.Transform(toPixels), item.ClipRadius * toPixels.M11);
            appliedClip = clip;
        }

        // Negating the second row turns the node's y-up space into the y-down one that graphics draw in.
        var m = item.Matrix * toPixels;
        var matrix = new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0f, 0f, 1f);
        canvas.SetMatrix(in matrix);
        context.Opacity = item.Opacity;
        // The longer of the two axes counts: a scale of 2 by 3 gives 3.
        context.PixelScale = MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
        try
        {
            item.Graphic.Draw(context);
        }
        catch (Exception error)
        {
            item.Graphic.GiveUp(error);
        }
    }

    public void End() => context.Canvas.RestoreToCount(saved);

    private void Clip(SKCanvas canvas, Box pixels, float radius)
    {
        var rect = new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y);
        if (radius <= 0f)
        {
            canvas.ClipRect(rect);
            return;
        }

        roundClip.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(roundClip, antialias: true);
    }
}
