namespace Vantolo.Game;

/// <summary>A tube of light along the edge of its rectangle. It is all strokes, so the large middle costs nothing.</summary>
public sealed class FrameGlow : Graphic
{
    private const float Radius = 30f;
    private const float Inset = 7f;
    private const float TubeWidth = 11f;
    private const float WaveWidth = 12f;

    /// <summary>From 0 to 1: how far the halo swells with the music.</summary>
    public float Beat { get; set; }

    /// <summary>From 0 to 1: how far the wave that announces a turn has spread.</summary>
    public float Wave { get; set; } = 1f;

    protected override Box DrawBounds => Rect.Bounds.Grow(Reach);

    protected override int? Look => HashCode.Combine(Beat, Wave);

    /// <summary>How far outside the rectangle the halo or the wave can be.</summary>
    private float Reach => Wave < 1f ? 44f : 18f;

    protected override void MarkArea(ChangeMap map)
    {
        // Along the sides nothing lies deeper inside than the inner edge of the wave as it starts, which is a little wider
        // than the tube; only the corners curve in further. So the cells next to the rim need not be drawn again with it.
        var (outer, inner, corner) = (DrawBounds, Rect.Bounds.Grow(-Inset - WaveWidth / 2f), Rect.Bounds.Grow(-Inset - Radius));
        map.Mark(outer with { Max = outer.Max with { X = inner.Min.X } });
        map.Mark(outer with { Min = outer.Min with { X = inner.Max.X } });
        map.Mark(outer with { Max = outer.Max with { Y = inner.Min.Y } });
        map.Mark(outer with { Min = outer.Min with { Y = inner.Max.Y } });
        map.Mark(new Box(outer.Min, corner.Min));
        map.Mark(new Box(corner.Max, outer.Max));
        map.Mark(new Box(new Vector2(corner.Max.X, outer.Min.Y), new Vector2(outer.Max.X, corner.Min.Y)));
        map.Mark(new Box(new Vector2(outer.Min.X, corner.Max.Y), new Vector2(corner.Min.X, outer.Max.Y)));
    }

    protected override void Draw(DrawContext context)
    {
        if (Wave < 1f)
            Stroke(context, 44f * Wave, WaveWidth, Color, 0.8f * (1f - Wave));
        Stroke(context, 9f + 3f * Beat, 18f + 6f * Beat, Color, 0.22f + 0.2f * Beat);
        Stroke(context, 0f, TubeWidth, Color, 1f);
        Stroke(context, 0f, 3f, Color.White, 0.45f + 0.5f * Beat);
    }

    private void Stroke(DrawContext context, float outwards, float width, Color color, float strength)
    {
        if (Alpha <= 0f)
            return;

        var paint = context.Stroke(color.WithAlpha(Alpha * strength), width);
        context.Canvas.DrawRoundRect(Rect.Bounds.Grow(outwards - Inset).ToSkia(), Radius + outwards, Radius + outwards, paint);
    }
}
