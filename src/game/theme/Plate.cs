using SkiaSharp;

namespace Vantolo.Game;

/// <summary>The chunky rounded slab that buttons, cards and dialogs are made of: an ink outline, a lip and a highlight.</summary>
public sealed class Plate : Graphic
{
    private SKShader? gradient;
    private SKRoundRect? faceShape;
    private (Tone? Tone, float Top, float Bottom) gradientKey;

    public Tone Tone { get; set; } = Tone.Cream;

    public float Radius { get; set; } = Theme.Radius;

    public float Lip { get; set; } = 8f;

    public float Outline { get; set; } = Theme.Outline;

    public bool Glossy { get; set; }

    /// <summary>On a button's plate, this greys it while the button is off and lights it under the pointer.</summary>
    public Button? Button { get; set; }

    protected override int? Look => HashCode.Combine(Tone, Radius, Lip, Outline, Glossy, Button?.Interactable, Button?.IsHovered);

    // A rounded corner comes less than a third of its radius in from the rectangle's.
    protected override Box OpaqueBounds =>
        Tone is { Top.A: 1f, Face.A: 1f } ? Rect.Bounds.Grow(-Outline - Lip - Radius / 3f) : default;

    protected override void Draw(DrawContext context)
    {
        var whole = Rect.Bounds.Grow(-Outline / 2f).ToSkia();
        if (whole.Width <= 0f || whole.Height <= Lip)
            return;

        var tone = Button is { Interactable: false } ? Tone.Disabled : Tone;
        var face = whole with { Bottom = whole.Bottom - Lip };
        var radius = MathF.Min(Radius, MathF.Min(face.Width, face.Height) / 2f);
        var canvas = context.Canvas;

        if (Lip > 0f)
            DrawLip(context, tone, whole, face, radius);
        canvas.DrawRoundRect(face, radius, radius, FacePaint(context, tone, face));
        if (Glossy)
            DrawGloss(context, face, radius);
        if (Button is { Interactable: true, IsHovered: true })
            canvas.DrawRoundRect(face, radius, radius, context.Fill(Color.White.WithAlpha(0.14f * Alpha)));
        if (Outline > 0f)
            canvas.DrawRoundRect(whole, radius, radius, context.Stroke(Theme.Ink.WithAlpha(Alpha), Outline));
    }

    protected override void OnDestroyed() => gradient?.Dispose();

    private void DrawLip(DrawContext context, Tone tone, SKRect whole, SKRect face, float radius)
    {
        // Only the strip that can show under the face is filled, which matters for a whole dialog on a software renderer.
        var strip = whole with { Top = face.Bottom - 2f * radius };
        var paint = context.Fill(tone.Lip * Color);
        if (context.Opacity * Alpha >= 1f)
        {
            context.Canvas.DrawRoundRect(strip, radius, radius, paint);
            return;
        }

        // A fading face is see-through, so the lip is kept out from under it.
        (faceShape ??= new SKRoundRect()).SetRect(face, radius, radius);
        context.Canvas.Save();
        context.Canvas.ClipRoundRect(faceShape, SKClipOperation.Difference, antialias: true);
        context.Canvas.DrawRoundRect(strip, radius, radius, paint);
        context.Canvas.Restore();
    }

    private SKPaint FacePaint(DrawContext context, Tone tone, SKRect face)
    {
        if (tone.Top == tone.Face)
            return context.Fill(tone.Face * Color);

        if (gradientKey != (tone, face.Top, face.Bottom))
        {
            gradientKey = (tone, face.Top, face.Bottom);
            gradient?.Dispose();
            gradient = SKShader.CreateLinearGradient(
                new SKPoint(0f, face.Top), new SKPoint(0f, face.Top + face.Height * 0.75f),
                [tone.Top.ToSkia(), tone.Face.ToSkia()], SKShaderTileMode.Clamp);
        }

        var paint = context.Tint(Color);
        paint.IsAntialias = true;
        paint.Shader = gradient;
        return paint;
    }

    private void DrawGloss(DrawContext context, SKRect face, float radius)
    {
        var thickness = Math.Clamp(face.Height * 0.09f, 4f, 9f);
        var left = face.Left + MathF.Max(radius * 0.62f, 10f);
        var top = face.Top + Outline + thickness * 0.6f;
        var length = MathF.Min(face.Width * 0.22f, 54f);
        var paint = context.Fill(Color.White.WithAlpha(0.62f * Alpha));
        context.Canvas.DrawRoundRect(left, top, length, thickness, thickness / 2f, thickness / 2f, paint);
        context.Canvas.DrawCircle(left + length + thickness * 1.2f, top + thickness / 2f, thickness / 2f, paint);
    }
}
