namespace Vantolo.Game;

/// <summary>
/// Chained calls that size and place a node while a view is built. Giving a size ends any fitting to the content.
/// </summary>
public static class NodePlacement
{
    public static Node Sized(this Node node, float width, float height) => node.Wide(width).Tall(height);

    public static Node Wide(this Node node, float width)
    {
        node.Get<IFitsContent>()?.FitWidth = false;
        node.Rect.Width = width;
        return node;
    }

    public static Node Tall(this Node node, float height)
    {
        node.Get<IFitsContent>()?.FitHeight = false;
        node.Rect.Height = height;
        return node;
    }

    /// <summary>Puts the node's middle at an offset from its parent's middle; y points up.</summary>
    public static Node At(this Node node, float x, float y) => node.At(Anchor.Center, x, y);

    /// <summary>
    /// Puts the node's middle at an offset from a point of its parent, so it squashes and turns about its middle.
    /// </summary>
    public static Node At(this Node node, Vector2 anchor, float x, float y) => node.Place(anchor, anchor, new Vector2(x, y));

    /// <summary>
    /// Puts a point of the node on the same point of its parent, so many units inwards: for nodes that grow with their
    /// content.
    /// </summary>
    public static Node Pinned(this Node node, Vector2 anchor, float inwardX = 0f, float inwardY = 0f)
    {
        node.Rect.Pivot = anchor;
        return node.Place(anchor, anchor, new Vector2(anchor.X == 1f ? -inwardX : inwardX, anchor.Y == 1f ? -inwardY : inwardY));
    }

    /// <summary>Stretches over the parent, less the margins.</summary>
    public static Node Fill(this Node node, float left, float right, float top, float bottom) =>
        node.Stretched(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

    public static Node Fill(this Node node, float margin = 0f) => node.Fill(margin, margin, margin, margin);

    /// <summary>Spreads a node on the edges of its safe layer over the notch and the ends of a very tall screen.</summary>
    public static Node Bleeding(this Node node, bool top = true, bool bottom = true) =>
        node.With(new BleedPanel { Top = top, Bottom = bottom });

    /// <summary>A strip across the parent, so far below its top.</summary>
    public static Node TopStrip(this Node node, float height, float below = 0f, float side = 0f) =>
        node.Stretched(Anchor.TopLeft, Anchor.TopRight, new Vector2(side, -below - height), new Vector2(-side, -below));

    /// <summary>A strip across the parent, so far above its bottom.</summary>
    public static Node BottomStrip(this Node node, float height, float above = 0f, float side = 0f) =>
        node.Stretched(Anchor.BottomLeft, Anchor.BottomRight, new Vector2(side, above), new Vector2(-side, above + height));

    public static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector3(scale, scale, 1f);
        return node;
    }

    /// <summary>Degrees anticlockwise.</summary>
    public static Node Turned(this Node node, float degrees)
    {
        node.LocalEuler = new Vector3(0f, 0f, degrees);
        return node;
    }

    /// <summary>In a row or column: takes this share of the room that the others leave.</summary>
    public static Node Flex(this Node node, float share = 1f) => node.Item(item => item.Flex = share);

    /// <summary>In a row or column: takes all the room across it.</summary>
    public static Node Stretch(this Node node) => node.Item(item => item.Align = Alignment.Stretch);

    /// <summary>In a row or column: keeps its own anchors and takes no room.</summary>
    public static Node Floating(this Node node) => node.Item(item => item.Ignore = true);

    /// <summary>Of a row or column: the margins around its children.</summary>
    public static Node Padded(this Node node, float horizontal, float vertical) =>
        node.Set<StackLayout>(stack => stack.Padding = new Padding(horizontal, vertical));

    /// <summary>Of a label: where its text sits. Of a row or column: where its children sit from left to right.</summary>
    public static Node Aligned(this Node node, Alignment horizontal)
    {
        node.Get<Label>()?.Horizontal = horizontal;
        if (node.Get<StackLayout>() is { Axis: Axis.Horizontal } row)
            row.Justify = horizontal;
        else
            node.Get<StackLayout>()?.Align = horizontal;
        return node;
    }

    private static Node Item(this Node node, Action<LayoutItem> change)
    {
        change(node.Get<LayoutItem>() ?? node.Add(new LayoutItem()));
        return node;
    }

    private static Node Place(this Node node, Vector2 anchorMin, Vector2 anchorMax, Vector2 position)
    {
        node.Rect.SetAnchors(anchorMin, anchorMax);
        node.Rect.AnchoredPosition = position;
        return node;
    }

    private static Node Stretched(this Node node, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        if (node.Get<IFitsContent>() is { } fitter)
            fitter.FitWidth = fitter.FitHeight = false;
        node.Rect.SetAnchors(anchorMin, anchorMax);
        node.Rect.SetOffsets(offsetMin, offsetMax);
        return node;
    }
}
