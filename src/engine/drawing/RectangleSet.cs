using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>Joins many small rectangles into a few, which may overlap, as each costs a pass over the graphics.</summary>
internal sealed class RectangleSet
{
    private const int MostRectangles = 16;

    /// <summary>Drawing so many needless pixels costs about as much as one more pass.</summary>
    private const int PixelsWorthAPass = 3000;

    private readonly List<SKRectI> rectangles = new(MostRectangles);

    public ReadOnlySpan<SKRectI> Rectangles => CollectionsMarshal.AsSpan(rectangles);

    public void Clear() => rectangles.Clear();

    public void Add(SKRectI added)
    {
        var (best, leastWaste) = (-1, rectangles.Count == MostRectangles ? int.MaxValue : PixelsWorthAPass);
        for (var i = 0; i < rectangles.Count; i++)
        {
            var waste = Area(SKRectI.Union(rectangles[i], added)) - Area(rectangles[i]) - Area(added);
            if (waste < leastWaste)
                (best, leastWaste) = (i, waste);
        }

        if (best < 0)
        {
            rectangles.Add(added);
            return;
        }

        var joined = SKRectI.Union(rectangles[best], added);
        rectangles.RemoveAt(best);
        Add(joined);
    }

    private static int Area(SKRectI rectangle) => rectangle.Width * rectangle.Height;
}
