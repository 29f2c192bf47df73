using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// A slim bar along the right or bottom edge of its rectangle that shows where a view is, and fades once it rests.
/// </summary>
public sealed class ScrollIndicator(ScrollView view) : Graphic
{
    private const float Thickness = 7f;
    private const float ShortestBar = 40f;
    private const float HoldSeconds = 0.9f;
    private const float FadeSeconds = 0.35f;

    private double lastMoveTime;

    protected internal override int? Look => HashCode.Combine(view.Range, view.Offset, view.Viewport.Size, Shown);

    private float Shown => MathEx.Clamp01(1f - (float)(Clock.UnscaledTime - lastMoveTime - HoldSeconds) / FadeSeconds);

    protected internal override void Draw(DrawContext context)
    {
        var axis = view.Vertical ? 1 : 0;
        var (range, offset, seen) = (view.Range[axis], view.Offset[axis], view.Viewport.Size[axis]);
        if (range < 1f || Shown == 0f)
            return;

        var (track, room) = (Rect.Bounds.ToSkia(), Rect.Size[axis]);
        var stretch = MathF.Abs(offset - Math.Clamp(offset, 0f, range));
        var length = MathF.Max(ShortestBar, room * (seen - stretch) / (seen + range));
        var start = (room - length) * MathEx.Clamp01(offset / range);
        var bar = view.Vertical
            ? SKRect.Create(track.Right - Thickness, track.Top + start, Thickness, length)
            : SKRect.Create(track.Left + start, track.Bottom - Thickness, length, Thickness);
        context.Canvas.DrawRoundRect(bar, Thickness / 2f, Thickness / 2f, context.Fill(Color.WithAlpha(Alpha * Shown)));
    }

    protected override void OnCreated() => view.PositionChanged += _ => Show();

    // Showing it at first tells the player that there is more.
    protected override void OnEnabled() => Show();

    private void Show() => lastMoveTime = Clock.UnscaledTime;
}
