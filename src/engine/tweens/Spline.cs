/*
 * Samples the curve once in the constructor, storing with each sample the length walked so far; At
 * then turns a share of the total length into a point between two samples.
 */
namespace Vantolo.Engine;

/// <summary>A Catmull-Rom curve through points, cut into straight pieces so that it can be walked at an even pace.</summary>
internal sealed class Spline
{
    private readonly List<(Vector3 Point, float Distance)> samples = [];

    public Spline(IReadOnlyList<Vector3> points, int resolution)
    {
        samples.Add((points[0], 0f));
        for (var i = 0; i < points.Count - 1; i++)
        {
            // The end points stand in for their missing neighbours. The curve runs from b at t 0
            // to c at t 1, so it passes through each point.
            var (a, b, c, d) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Count - 1)]);
            for (var step = 1; step <= resolution; step++)
            {
                var t = (float)step / resolution;
                var point = b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
                samples.Add((point, samples[^1].Distance + Vector3.Distance(samples[^1].Point, point)));
            }
        }
    }

    public Vector3 At(float share)
    {
        var distance = share * samples[^1].Distance;
        for (var i = 1; i < samples.Count; i++)
        {
            var (from, to) = (samples[i - 1], samples[i]);
            // The strict comparison passes over zero-length pieces made by repeated points, and a
            // share of 1 falls through to the last sample.
            if (distance < to.Distance)
                return Vector3.Lerp(from.Point, to.Point, MathEx.InverseLerp(from.Distance, to.Distance, distance));
        }

        return samples[^1].Point;
    }
}
