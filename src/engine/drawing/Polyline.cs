using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>A round-capped line through world points, which can be shown from its start up to any share of its length.</summary>
public sealed class Polyline : Graphic
{
    private Vector2[] points = [];
    private SKPath? path;
    private float builtProgress;

    public float Width { get; set; } = 8f;

    public float Progress { get; set; } = 1f;

    public int PointCount => points.Length;

    /// <summary>The world point up to which the line is shown.</summary>
    public Vector3 Tip => points.Length == 0 ? Node.Position : Node.ToWorld(new Vector3(FindTip(out _), 0f));

    protected internal override Box DrawBounds => Box.Everything;

    /// <summary>The points are kept in the node's space, so the line moves with it from here on.</summary>
    public void SetPoints(IEnumerable<Vector3> worldPoints)
    {
        points = [.. worldPoints.Select(point => Node.ToLocal(point.XY()))];
        DropPath();
    }

    public Vector3 GetPoint(int index) => Node.ToWorld(new Vector3(points[index], 0f));

    protected internal override void MarkArea(ChangeMap map)
    {
        for (var i = 1; i < points.Length; i++)
            map.Mark(new Box(Vector2.Min(points[i - 1], points[i]), Vector2.Max(points[i - 1], points[i])).Grow(Width / 2f));
    }

    protected internal override void Draw(DrawContext context)
    {
        if (points.Length < 2 || Progress <= 0f || Width <= 0f)
            return;
        if (builtProgress != Progress)
            DropPath();
        context.Canvas.DrawPath(path ??= BuildPath(), context.Stroke(Color, Width));
    }

    protected override void OnDestroyed() => DropPath();

    private void DropPath()
    {
        path?.Dispose();
        path = null;
    }

    private SKPath BuildPath()
    {
        builtProgress = Progress;
        var tip = FindTip(out var pointsPassed);
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, -points[0].Y);
        for (var i = 1; i < pointsPassed; i++)
            builder.LineTo(points[i].X, -points[i].Y);
        builder.LineTo(tip.X, -tip.Y);
        return builder.Detach();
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
