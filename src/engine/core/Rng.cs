namespace Vantolo.Engine;

/// <summary>The shared random source, for everything that two players need not agree on.</summary>
public static class Rng
{
    private static Random Source => App.Current.Platform.Random;

    /// <summary>
    /// An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; the former when the range is
    /// empty.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + Source.NextSingle() * (max - min);

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0f, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Source.NextSingle());
    }
}
