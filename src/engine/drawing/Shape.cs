namespace Vantolo.Engine;

/// <summary>A plain or rounded rectangle in the graphic's colour, with an optional border inside its edge.</summary>
public class Shape : Graphic
{
    /// <summary>The corner radius; anything large makes a pill.</summary>
    public float Radius { get; set; }

    public Color BorderColor { get; set; } = Color.Black;

    public float BorderWidth { get; set; }

    protected internal override int? Look => HashCode.Combine(Radius, BorderColor, BorderWidth);

    protected internal override void Draw(DrawContext context)
    {
        var bounds = Rect.Bounds.Grow(-BorderWidth / 2f);
        if (bounds.Width <= 0f || bounds.Height <= 0f)
            return;

        var radius = Math.Clamp(Radius - BorderWidth / 2f, 0f, MathF.Min(bounds.Width, bounds.Height) / 2f);
        var fill = context.Fill(Color);
        fill.IsAntialias = radius > 0f;
        context.Canvas.DrawRoundRect(bounds.ToSkia(), radius, radius, fill);
        if (BorderWidth > 0f)
            context.Canvas.DrawRoundRect(
                bounds.ToSkia(), radius, radius, context.Stroke(BorderColor.WithAlpha(BorderColor.A * Alpha), BorderWidth));
    }
}
