using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>A round-capped line through world points, which can be shown from its start up to any share of its length.</summary>
public sealed class Polyline : Graphic
{
    private Vector2[] points = [];
    private SKRoundRect? lastLeg;

    public float Width { get; set; } = 8f;

    public float Progress { get; set; } = 1f;

    public int PointCount => points.Length;

    /// <summary>The world point up to which the line is shown.</summary>
    public Vector3 Tip => points.Length == 0 ? Node.Position : Node.ToWorld(new Vector3(FindTip(out _), 0f));

    protected internal override Box DrawBounds => Box.Everything;

    /// <summary>The points are kept in the node's space, so the line moves with it from here on.</summary>
    public void SetPoints(IEnumerable<Vector3> worldPoints) =>
        points = [.. worldPoints.Select(point => Node.ToLocal(point.XY()))];

    public Vector3 GetPoint(int index) => Node.ToWorld(new Vector3(points[index], 0f));

    protected internal override void MarkArea(ChangeMap map)
    {
        for (var i = 1; i < points.Length; i++)
            map.Mark(new Box(Vector2.Min(points[i - 1], points[i]), Vector2.Max(points[i - 1], points[i])).Grow(Width / 2f));
    }

    // Each straight leg is a capsule. A stroked path would be rasterised on the processor and uploaded in every frame.
    protected internal override void Draw(DrawContext context)
    {
        if (points.Length < 2 || Progress <= 0f || Width <= 0f)
            return;

        var canvas = context.Canvas;
        var tip = FindTip(out var pointsPassed);
        var (before, from) = (points[0], points[0]);
        for (var i = 1; i <= pointsPassed; i++)
        {
            var to = i < pointsPassed ? points[i] : tip;
            if (to == from || (i < pointsPassed && GoesStraightOn(from, to, i + 1 < pointsPassed ? points[i + 1] : tip)))
                continue;

            canvas.Save();
            if (before != from && context.Opacity * Alpha < 1f)
                KeepOff(canvas, before, from);
            canvas.DrawRoundRect(TurnTo(canvas, from, to), Width / 2f, Width / 2f, context.Fill(Color));
            canvas.Restore();
            (before, from) = (from, to);
        }
    }

    private static bool GoesStraightOn(Vector2 from, Vector2 over, Vector2 to) =>
        Vector2.Dot(Vector2.Normalize(over - from), Vector2.Normalize(to - over)) > 0.9999f;

    /// <summary>A see-through line must not be drawn twice where two legs meet.</summary>
    private void KeepOff(SKCanvas canvas, Vector2 from, Vector2 to)
    {
        var matrix = canvas.TotalMatrix;
        (lastLeg ??= new SKRoundRect()).SetRect(TurnTo(canvas, from, to), Width / 2f, Width / 2f);
        canvas.ClipRoundRect(lastLeg, SKClipOperation.Difference, antialias: true);
        canvas.SetMatrix(in matrix);
    }

    /// <summary>Lays the canvas's x axis along a leg, and gives the leg's rectangle there.</summary>
    private SKRect TurnTo(SKCanvas canvas, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        canvas.Concat(new SKMatrix(along.X, along.Y, from.X, -along.Y, along.X, -from.Y, 0f, 0f, 1f));
        return new SKRect(-Width / 2f, -Width / 2f, Vector2.Distance(from, to) + Width / 2f, Width / 2f);
    }

    private Vector2 FindTip(out int pointsPassed)
    {
        var left = 0f;
        for (var i = 1; i < points.Length; i++)
            left += Vector2.Distance(points[i - 1], points[i]) * MathEx.Clamp01(Progress);

        for (pointsPassed = 1; pointsPassed < points.Length; pointsPassed++)
        {
            var (from, to) = (points[pointsPassed - 1], points[pointsPassed]);
            var length = Vector2.Distance(from, to);
            if (length > left)
                return Vector2.Lerp(from, to, left / length);
            left -= length;
        }

        return points[^1];
    }
}
