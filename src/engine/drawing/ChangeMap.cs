using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// Finds the parts of the screen that differ from the last frame. The screen is cut into tiles, and each tile keeps a hash
/// of the graphics that lie on it, in their order. So whatever moves, changes, comes or goes shows up without having to
/// say so. A tile starts afresh under anything opaque, which hides both the changes behind it and the graphics.
/// </summary>
public sealed class ChangeMap
{
    /// <summary>The index that stands for the cleared surface, behind the first graphic.</summary>
    internal const int Background = -1;

    private const int TilesAlongLongerSide = 80;
    private const float SmoothedEdge = 1.5f;
    private const float RoundingMargin = 0.01f;

    private readonly RectangleSet changed = new();
    private Tile[] tiles = [];
    private Tile[] before = [];
    private Vector2 pixels;
    private int side;
    private int columns;
    private int rows;
    private int frame;
    private Matrix3x2 toPixels;
    private Box clip;
    private int look;

    /// <summary>Says that the graphic whose turn it is draws in this box of its node's space.</summary>
    public void Mark(Box area)
    {
        var box = area.Transform(toPixels).Intersect(clip);
        if (area == default || box.Width < 0f || box.Height < 0f)
            return;

        var range = Touching(box.Grow(SmoothedEdge));
        var stamp = (uint)HashCode.Combine(look, area);
        for (var y = range.Top; y < range.Bottom; y++)
        {
            foreach (ref var tile in Row(range, y))
                tile.Hash = (BitOperations.RotateLeft(tile.Hash, 5) ^ stamp) * 0x9E3779B1;
        }
    }

    internal void Begin(Vector2 size, int backgroundLook)
    {
        if (size != pixels)
        {
            pixels = size;
            side = (int)MathF.Ceiling(MathF.Max(size.X, size.Y) / TilesAlongLongerSide);
            (columns, rows) = ((int)MathF.Ceiling(size.X / side), (int)MathF.Ceiling(size.Y / side));
            (tiles, before) = (new Tile[columns * rows], new Tile[columns * rows]);
        }

        frame++;
        (tiles, before) = (before, tiles);
        Array.Fill(tiles, new Tile { Hash = (uint)HashCode.Combine(size, backgroundLook), FirstSeen = Background });
    }

    internal void Add(int index, in DrawList.Item item, in Matrix3x2 worldToPixels, Box view)
    {
        var graphic = item.Graphic;
        toPixels = item.Matrix * worldToPixels;
        clip = item.Clip.Intersect(view).Transform(worldToPixels);
        look = HashCode.Combine(graphic.Look ?? frame, graphic.Color, item.Opacity, toPixels, clip, item.ClipRadius);

        var isUpright = toPixels is { M12: 0f, M21: 0f };
        if (isUpright && item.Opacity * graphic.Alpha >= 1f && graphic.OpaqueBounds is { Width: > 0f, Height: > 0f } opaque)
            Cover(index, opaque.Transform(toPixels).Intersect(clip.Grow(-item.ClipRadius * worldToPixels.M11)));
        graphic.MarkArea(this);
    }

    /// <summary>A few rectangles of pixels that hold every change.</summary>
    internal ReadOnlySpan<SKRectI> FindChanges()
    {
        changed.Clear();
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var start = x;
                while (x < columns && tiles[y * columns + x].Hash != before[y * columns + x].Hash)
                    x++;
                if (x > start)
                    changed.Add(new SKRectI(start * side, y * side, x * side, (y + 1) * side));
            }
        }

        return changed.Rectangles;
    }

    /// <summary>Whether a graphic with these bounds shows in a rectangle of pixels, with nothing opaque in front.</summary>
    internal bool Shows(int index, Box bounds, Box within)
    {
        var box = bounds.Grow(SmoothedEdge).Intersect(within);
        if (box.Width <= 0f || box.Height <= 0f)
            return false;

        var range = Touching(box);
        for (var y = range.Top; y < range.Bottom; y++)
        {
            foreach (var tile in Row(range, y))
            {
                if (tile.FirstSeen <= index)
                    return true;
            }
        }

        return false;
    }

    private void Cover(int index, Box box)
    {
        // The last tile of a row or column may stick out of the screen, where it need not be covered.
        box = box.Grow(RoundingMargin);
        var far = new Vector2(
            box.Max.X >= pixels.X ? columns * side : box.Max.X, box.Max.Y >= pixels.Y ? rows * side : box.Max.Y);
        var range = Clamp(Vector2.Round(box.Min / side, MidpointRounding.ToPositiveInfinity), Vector2.Truncate(far / side));
        for (var y = range.Top; y < range.Bottom; y++)
            Row(range, y).Fill(new Tile { FirstSeen = index });
    }

    private SKRectI Touching(Box box) =>
        Clamp(Vector2.Truncate(box.Min / side), Vector2.Round(box.Max / side, MidpointRounding.ToPositiveInfinity));

    private SKRectI Clamp(Vector2 min, Vector2 max)
    {
        var (left, top) = (Math.Clamp((int)min.X, 0, columns), Math.Clamp((int)min.Y, 0, rows));
        return new SKRectI(left, top, Math.Clamp((int)max.X, left, columns), Math.Clamp((int)max.Y, top, rows));
    }

    private Span<Tile> Row(SKRectI range, int y) => tiles.AsSpan(y * columns + range.Left, range.Width);

    private struct Tile
    {
        public uint Hash;

        /// <summary>The index of the rearmost graphic that can be seen on it.</summary>
        public int FirstSeen;
    }
}
