namespace Vantolo.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Puts the active children in a row or a column. It owns their positions: to move one, move a node inside it.</summary>
public sealed class StackLayout : Component, ILayout, IFitsContent
{
    public Axis Axis { get; set; }

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Where the children sit along the axis.</summary>
    public Alignment Justify { get; set; } = Alignment.Center;

    /// <summary>Where each child sits across the axis.</summary>
    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>The node takes the width of its content.</summary>
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    private int Along => (int)Axis;

    private int Across => 1 - (int)Axis;

    void ILayout.BeforeChildren() => HandOutRoom(rearrange: false);

    void ILayout.AfterChildren()
    {
        var content = Measure(out _, out _) + Padding.Total;
        Rect.SetSize(new Vector2(FitWidth ? content.X : Rect.Width, FitHeight ? content.Y : Rect.Height));

        // The children may have changed their sizes, and with them the room that is left.
        HandOutRoom(rearrange: true);
        var room = Rect.Size - Padding.Total;
        var corner = new Vector2(Padding.Left, Padding.Top);
        corner[Along] += (room[Along] - Measure(out _, out _)[Along]) * Justify.Share();
        foreach (var child in Node.ChildList)
        {
            if (!LayoutItem.TakesRoom(child))
                continue;
            var place = corner;
            place[Across] += (room[Across] - child.Rect.Size[Across]) * AlignOf(child).Share();
            LayoutItem.Place(child.Rect, place);
            corner[Along] += child.Rect.Size[Along] + Spacing;
        }
    }

    private static float FlexOf(Node child) => child.Get<LayoutItem>()?.Flex ?? 0f;

    private Alignment AlignOf(Node child) => child.Get<LayoutItem>()?.Align ?? Align;

    private void HandOutRoom(bool rearrange)
    {
        var room = Rect.Size - Padding.Total;
        Measure(out var fixedLength, out var totalFlex);
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!LayoutItem.TakesRoom(child))
                continue;

            var size = child.Rect.Size;
            if (AlignOf(child) == Alignment.Stretch)
                size[Across] = room[Across];
            if (FlexOf(child) > 0f)
                size[Along] = MathF.Max(0f, room[Along] - fixedLength) * FlexOf(child) / totalFlex;
            if (Vector2.DistanceSquared(size, child.Rect.Size) < 1e-4f)
                continue;

            // A child that is given its size along an axis no longer takes its content's there.
            if (child.Get<IFitsContent>() is { } fitter)
            {
                fitter.FitWidth &= size.X == child.Rect.Width;
                fitter.FitHeight &= size.Y == child.Rect.Height;
            }

            child.Rect.SetSize(size);
            if (rearrange)
                Layout.Arrange(child);
        }
    }

    private Vector2 Measure(out float fixedLength, out float totalFlex)
    {
        var content = Vector2.Zero;
        (fixedLength, totalFlex) = (0f, 0f);
        var gap = 0f;
        foreach (var child in Node.ChildList)
        {
            if (!LayoutItem.TakesRoom(child))
                continue;
            var size = child.Rect.Size;
            var flex = FlexOf(child);
            content[Along] += gap + size[Along];
            content[Across] = MathF.Max(content[Across], size[Across]);
            fixedLength += gap + (flex > 0f ? 0f : size[Along]);
            totalFlex += flex;
            gap = Spacing;
        }

        return content;
    }
}
