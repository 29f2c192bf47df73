namespace Vantolo.Engine;

/// <summary>Puts the active children into equal cells, as many to a row as fit, and takes the height of the rows.</summary>
public sealed class GridLayout : Component, ILayout
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    /// <summary>Where a row that is not full sits.</summary>
    public Alignment Justify { get; set; } = Alignment.Center;

    void ILayout.BeforeChildren()
    {
        var pitch = CellSize + Spacing;
        var columns = Math.Max(1, (int)((Rect.Width + Spacing.X + 0.01f) / pitch.X));
        var count = 0;
        foreach (var child in Node.ChildList)
            count += LayoutItem.TakesRoom(child) ? 1 : 0;

        var index = 0;
        foreach (var child in Node.ChildList)
        {
            if (!LayoutItem.TakesRoom(child))
                continue;
            var (row, column) = Math.DivRem(index++, columns);
            var rowWidth = Math.Min(columns, count - row * columns) * pitch.X - Spacing.X;
            child.Rect.SetSize(CellSize);
            var indent = (Rect.Width - rowWidth) * Justify.Share();
            LayoutItem.Place(child.Rect, new Vector2(indent + column * pitch.X, row * pitch.Y));
        }

        Rect.Height = MathF.Max(0f, (count + columns - 1) / columns * pitch.Y - Spacing.Y);
    }

    void ILayout.AfterChildren() { }
}
