using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// A texture that a <see cref="Engine.Camera"/> draws into. It is drawn when it is first shown in a frame and not
/// otherwise, so a view that nobody sees costs nothing. Its size gives its shape; it holds as many pixels as the screen needs.
/// On the GPU, once it has been shown, it is drawn with the others shown in the same frame into one surface
/// (<see cref="ViewSurface"/>). On the processor its subject is drawn straight onto the canvas that shows it.
/// </summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    private const int PixelStep = 32;
    private const int MaxPixelHeight = 1536;

    // A view that has stayed a step smaller for so many redraws gets a texture of its new size, as a bounce would not.
    private const int RedrawsBeforeShrinking = 60;

    private readonly DrawList list = new();
    private readonly Painter painter = new();
    private readonly SKPaint layer = new();

    // Its own, for the frames in which it cannot share one.
    private SKSurface? surface;
    private SKSizeI pixels;
    private long seenFrame = -2;
    private bool isDrawn;
    private bool isShared;
    private int left;
    private Box view;
    private Box content;
    private float tallestUse;
    private int smallerRedraws;

    /// <summary>Raised just before the texture is drawn after a time unseen, for whatever has been saving its work.</summary>
    public event Action? CameIntoSight;

    /// <summary>Whether anything showed this texture in this frame or the last.</summary>
    public bool IsSeen => Clock.FrameCount - seenFrame <= 1;

    internal Camera? Camera { get; set; }

    /// <summary>Whether it is drawn into the shared surface in this frame.</summary>
    internal bool IsShared => isShared && seenFrame == Clock.FrameCount;

    /// <summary>The part of a surface that its picture takes.</summary>
    internal SKSizeI PixelSize => pixels;

    public override void Dispose()
    {
        layer.Dispose();
        surface?.Dispose();
        surface = null;
        isShared = false;
    }

    protected internal override Box FindContent(Box place)
    {
        if (Camera is not { IsLive: true } camera)
            return default;
        if (seenFrame != Clock.FrameCount)
            Observe(camera);

        var scale = place.Size / view.Size;
        return content == default ? default : new Box(place.Center + content.Min * scale, place.Center + content.Max * scale);
    }

    protected internal override void Draw(DrawContext context, SKRect destination, Color tint)
    {
        var place = new Box(new Vector2(destination.Left, -destination.Bottom), new Vector2(destination.Right, -destination.Top));
        var shown = FindContent(place);
        if (shown == default)
            return;

        var canvas = context.Canvas;
        var gpu = canvas.Context;
        if (gpu is null)
        {
            DrawInPlace(context, destination, shown, tint);
            return;
        }

        var use = destination.Height * context.PixelScale;
        var from = IsShared ? ViewSurface.Shared.Draw(gpu) : DrawAlone(use, gpu);

        // A mascot fills about half of its square, and clear pixels cost as much as any.
        tallestUse = MathF.Max(tallestUse, use);
        canvas.Save();
        canvas.ClipRect(shown.ToSkia());
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / pixels.Width, destination.Height / pixels.Height);
        canvas.DrawSurface(from, -left, 0f, DrawContext.Smooth, context.Tint(tint));
        canvas.Restore();
    }

    /// <summary>
    /// Draws the view's subject straight onto a canvas on the processor, where a surface of its own would only be filled
    /// and copied again: at the canvas's own resolution, and under a layer only when it is tinted.
    /// </summary>
    private void DrawInPlace(DrawContext context, SKRect destination, Box shown, Color tint)
    {
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(shown.ToSkia());
        var paint = context.Tint(tint);
        var isTinted = paint.ColorFilter is not null || paint.Color.Alpha < byte.MaxValue;
        if (isTinted)
        {
            (layer.ColorFilter, layer.Color) = (paint.ColorFilter, paint.Color);
            canvas.SaveLayer(layer);
        }

        if (Camera!.Background.A > 0f)
            canvas.DrawColor(Camera.Background.ToSkia());

        // The painter sets whole matrices, so the view's own is put before the canvas's.
        var m = canvas.TotalMatrix;
        var onCanvas = new Matrix3x2(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
        var scale = destination.Height / view.Height;
        canvas.ResetMatrix();
        Paint(canvas, new Matrix3x2(scale, 0f, 0f, -scale, destination.MidX, destination.MidY) * onCanvas);
        if (isTinted)
            canvas.Restore();
        canvas.Restore();
    }

    /// <summary>Sizes the picture for the shared surface by how large it was last shown, and lets its own surface go.</summary>
    internal void FitShared()
    {
        Fit(tallestUse);
        surface?.Dispose();
        surface = null;
    }

    /// <summary>Draws the picture into the shared surface, at so many pixels from its left.</summary>
    internal void DrawInto(SKCanvas canvas, int offset)
    {
        left = offset;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(left, 0f, pixels.Width, pixels.Height));
        DrawView(canvas);
        canvas.Restore();
        (isDrawn, tallestUse) = (true, 0f);
    }

    private void Observe(Camera camera)
    {
        if (!IsSeen)
        {
            tallestUse = 0f;
            CameIntoSight?.Invoke();
        }

        (seenFrame, isDrawn) = (Clock.FrameCount, false);

        // Until it has been shown, there is no telling how many pixels it needs.
        isShared = tallestUse > 0f && ViewSurface.Shared.Join(this);
        view = Box.Around(default, new Vector2((float)Width / Height, 1f) * camera.ViewHeight);
        content = camera.Background.A > 0f ? view : default;
        list.CollectView(camera);
        foreach (ref readonly var item in list.Items)
        {
            try
            {
                if (item.IsSeenIn(view))
                    content = (content == default ? item.Bounds : content.Union(item.Bounds)).Intersect(view);
            }
            catch (Exception error)
            {
                item.Graphic.GiveUp(error);
            }
        }
    }

    // In a frame in which the others were drawn before it came, such as when it is shown inside another view.
    private SKSurface DrawAlone(float use, GRRecordingContext gpu)
    {
        if (isDrawn && surface is not null)
            return surface;

        Fit(MathF.Max(use, tallestUse));
        surface ??= ViewSurface.Make(gpu, pixels);

        left = 0;
        DrawView(surface.Canvas);
        (isDrawn, tallestUse) = (true, 0f);
        return surface;
    }

    private void DrawView(SKCanvas canvas)
    {
        var scale = pixels.Height / view.Height;
        canvas.Clear(Camera!.Background.ToSkia());
        Paint(canvas, new Matrix3x2(scale, 0f, 0f, -scale, left + pixels.Width / 2f, pixels.Height / 2f));
    }

    /// <summary>Draws the items of the view that it sees, from the view's units to the canvas's pixels.</summary>
    private void Paint(SKCanvas canvas, Matrix3x2 toPixels)
    {
        painter.Begin(canvas, toPixels, view);
        foreach (ref readonly var item in list.Items)
        {
            if (item.IsSeenIn(view))
                painter.Draw(item);
        }

        painter.End();
    }

    /// <summary>Picks the size of the picture; a new size drops its own surface, which is then made anew.</summary>
    private void Fit(float wantedHeight)
    {
        var height = Math.Clamp((int)MathF.Ceiling(wantedHeight / PixelStep) * PixelStep, PixelStep, MaxPixelHeight);
        if (pixels.Height > 0 && height <= pixels.Height && height * 3 >= pixels.Height * 2)
        {
            // Every redraw clears and fills all of the picture, so one left larger than the view needs costs in each frame.
            smallerRedraws = height < pixels.Height ? smallerRedraws + 1 : 0;
            if (smallerRedraws < RedrawsBeforeShrinking)
                return;
        }

        smallerRedraws = 0;
        surface?.Dispose();
        surface = null;
        pixels = new SKSizeI(Math.Max(1, height * Width / Height), height);
    }
}
