using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>Keeps a picture of the screen up to date by drawing only the parts of it that have changed.</summary>
internal sealed class ScreenRenderer
{
    private readonly DrawList list = new();
    private readonly ChangeMap changes = new();
    private readonly Painter painter = new();
    private readonly DrawContext margins = new() { Opacity = 1f };
    private readonly SKRectI[] whole = new SKRectI[1];

    // Where each graphic of the list shows, in pixels, or nothing: worked out once, for every part of the screen to ask.
    private Box[] seen = [];
    private SKCanvas? lastCanvas;

    /// <summary>A canvas that comes twice in a row must still hold what was drawn on it. Gives the parts that were drawn.</summary>
    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas)
    {
        var (toPixels, view) = (Display.WorldToPixels, Display.Bounds);
        list.CollectScreen();
        changes.Begin(Display.PixelSize, HashCode.Combine(Display.Size, Display.MarginColor, Display.MarginPainter));
        if (seen.Length < list.Items.Length)
            seen = new Box[Math.Max(list.Items.Length, 2 * seen.Length)];
        for (var i = 0; i < list.Items.Length; i++)
        {
            seen[i] = default;
            try
            {
                if (list.Items[i].IsSeenIn(view))
                {
                    changes.Add(i, list.Items[i], toPixels, view);
                    seen[i] = list.Items[i].Bounds.Transform(toPixels);
                }
            }
            catch (Exception error)
            {
                list.Items[i].Graphic.GiveUp(error);
            }
        }

        whole[0] = SKRectI.Create((int)Display.PixelSize.X, (int)Display.PixelSize.Y);
        var parts = canvas == lastCanvas ? changes.FindChanges() : whole;
        foreach (var part in parts)
            DrawPart(canvas, part, toPixels, view);
        lastCanvas = canvas;
        return parts;
    }

    private void DrawBackground(SKCanvas canvas)
    {
        canvas.Clear(Display.MarginColor.ToSkia());
        var size = Display.Size with { X = (Display.PixelSize.X / Display.Scale - Display.Size.X) / 2f };
        if (size.X < 1f || Display.MarginPainter is not { } paint)
            return;

        (margins.Canvas, margins.PixelScale) = (canvas, Display.Scale);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            canvas.Save();
            canvas.Translate(Display.ToPixels(new Vector2(side * Display.Size.X / 2f, 0f)).X, 0f);
            canvas.Scale(side * Display.Scale, Display.Scale);
            paint(margins, size);
            canvas.Restore();
        }
    }

    private void DrawPart(SKCanvas canvas, SKRectI part, Matrix3x2 toPixels, Box view)
    {
        var within = new Box(new Vector2(part.Left, part.Top), new Vector2(part.Right, part.Bottom));
        canvas.Save();
        canvas.ClipRect(part);
        if (changes.Shows(ChangeMap.Background, within, within))
            DrawBackground(canvas);

        painter.Begin(canvas, toPixels, view);
        for (var i = 0; i < list.Items.Length; i++)
        {
            if (seen[i].Width > 0f && list.Items[i].Graphic.Enabled && changes.Shows(i, seen[i], within))
                painter.Draw(list.Items[i]);
        }

        painter.End();
        canvas.Restore();
    }
}
