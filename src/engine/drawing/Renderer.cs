/*
 * Turns a list of graphics into canvas calls, for the screen through DrawScreen or for a camera
 * through DrawView. Both clear the canvas, refill the list and hand it to Draw with a matrix from
 * world units to pixels. Draw starts at the item that FirstVisible finds, skips what cannot be
 * seen and sets clip and matrix for the rest. The list and the context are reused from call to
 * call, so one instance must not draw two things at once.
 */
using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>Draws a <see cref="DrawList"/> onto a canvas.</summary>
internal sealed class Renderer
{
    private const float InvisibleBelow = 1f / 255f;
    private const float RoundingMargin = 0.01f;

    private readonly DrawList list = new();
    private readonly DrawContext context = new();
    private readonly SKRoundRect roundClip = new();

    public static void DrawScreen(SKCanvas canvas)
    {
        var renderer = App.State<Renderer>();
        canvas.Clear(Display.MarginColor.ToSkia());
        renderer.DrawMargins(canvas);
        renderer.list.CollectScreen();
        renderer.Draw(canvas, Display.WorldToPixels, Display.Bounds);
    }

    /// <summary>Draws what the camera sees onto the top-left <paramref name="pixels"/> of a canvas.</summary>
    public void DrawView(SKCanvas canvas, Camera camera, Vector2 pixels)
    {
        // Cleared before the subject is checked, so a camera without one still gives its plain
        // background.
        canvas.Clear(camera.Background.ToSkia());
        if (camera.Subject is null)
            return;

        list.CollectView(camera, camera.Subject);
        // For 800 by 600 pixels and a ViewHeight of 300 the scale is 2, and the view is 400 by 300
        // units around the origin.
        var scale = pixels.Y / camera.ViewHeight;
        Draw(canvas, new Matrix3x2(scale, 0f, 0f, -scale, pixels.X / 2f, pixels.Y / 2f), Box.Around(default, pixels / scale));
    }

    private void DrawMargins(SKCanvas canvas)
    {
        var size = Display.Size with { X = (Display.PixelSize.X / Display.Scale - Display.Size.X) / 2f };
        if (size.X < 1f || Display.MarginPainter is not { } paint)
            return;

        (context.Canvas, context.Opacity, context.PixelScale) = (canvas, 1f, Display.Scale);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            canvas.Save();
            // The origin goes to the screen's edge on this side and x runs outwards, so the left
            // margin is the right one mirrored.
            canvas.Translate(Display.ToPixels(new Vector2(side * Display.Size.X / 2f, 0f)).X, 0f);
            canvas.Scale(side * Display.Scale, Display.Scale);
            paint(context, size);
            canvas.Restore();
        }
    }

    private void Draw(SKCanvas canvas, Matrix3x2 toPixels, Box view)
    {
        context.Canvas = canvas;
        var saved = canvas.Save();
        Box? appliedClip = null;
        foreach (ref readonly var item in list.Items[FirstVisible(view)..])
        {
            var clip = item.Clip.Intersect(view);
            if (item.Opacity * item.Graphic.Alpha < InvisibleBelow || !item.Graphic.DrawBounds.Transform(item.Matrix).Overlaps(clip))
                continue;

            if (clip != appliedClip)
            {
                // Clips only narrow, so the last one is dropped in case the next is wider. The
                // restore also undoes the last item's matrix, as the clip is given in pixels.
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
            context.PixelScale = MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
            try
            {
                item.Graphic.Draw(context);
            }
            catch (Exception error)
            {
                // It would fail again in every frame.
                item.Graphic.Enabled = false;
                Log.Error(error);
            }
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Looks from the topmost item down for one that hides all beneath it. With none, or with an
    /// empty list, drawing starts at 0.
    /// </summary>
    private int FirstVisible(Box view)
    {
        var items = list.Items;
        for (var i = items.Length - 1; i > 0; i--)
        {
            ref readonly var item = ref items[i];
            // Rounded corners let things show through, and the bounds of a turned item are larger
            // than the item.
            if (!item.Graphic.IsOpaque || item.Opacity * item.Graphic.Alpha < 1f || item.ClipRadius > 0f || item.Matrix.M12 != 0f)
                continue;

            var covered = item.Graphic.DrawBounds.Transform(item.Matrix).Intersect(item.Clip).Grow(RoundingMargin);
            if (covered.Contains(view.Min) && covered.Contains(view.Max))
                return i;
        }

        return 0;
    }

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
