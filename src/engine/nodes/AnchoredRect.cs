namespace Vantolo.Engine;

/// <summary>
/// A node's rectangle, placed by two anchors in its parent's rectangle ((0, 0) bottom left, (1, 1) top right; a root's
/// parent is the screen). Where the anchors are apart it stretches with the parent.
/// </summary>
public sealed class AnchoredRect
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 sizeDelta = new(100f);

    internal AnchoredRect(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetAnchors(value, anchorMax);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetAnchors(anchorMin, value);
    }

    /// <summary>The point of the rectangle that is the node's position, and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond what the anchors span: the size itself where they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            Refit();
        }
    }

    public Vector2 Size { get; private set; }

    public float Width
    {
        get => Size.X;
        set => SetSize(Size with { X = value });
    }

    public float Height
    {
        get => Size.Y;
        set => SetSize(Size with { Y = value });
    }

    /// <summary>The bottom-left corner's distance from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's distance from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Box Bounds => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    public Box WorldBounds => Bounds.Transform(Node.Flatten(Node.WorldMatrix));

    /// <summary>Where <see cref="AnchoredPosition"/> is measured from, in the parent's space.</summary>
    internal Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentBounds;
            return parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * Pivot);
        }
    }

    private Box ParentBounds => Node.Parent is not { } parent ? Display.Bounds : parent.HasRect ? parent.Rect.Bounds : default;

    private Vector2 AnchorSpan => (Node.Parent is not { } parent ? Display.Size : parent.HasRect ? parent.Rect.Size : default)
        * (anchorMax - anchorMin);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Refit();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * Pivot;
        SizeDelta = max - min;
    }

    /// <summary>Gives the rectangle this size, whatever its anchors.</summary>
    public void SetSize(Vector2 size)
    {
        if (size != Size)
            SizeDelta = size - AnchorSpan;
    }

    internal void Refit()
    {
        var size = AnchorSpan + sizeDelta;
        if (size == Size)
            return;

        Size = size;
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].HasRect)
                children[i].Rect.Refit();
        }

        var components = Node.ComponentList;
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyResized();
    }
}
