namespace Vantolo.Engine;

/// <summary>Tells the layout on the parent how to treat this node.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The node keeps its own anchors and takes no room.</summary>
    public bool Ignore { get; set; }

    /// <summary>Above 0, its length along the stack is this share of the room that the others leave.</summary>
    public float Flex { get; set; }

    /// <summary>Overrides the stack's alignment across its axis.</summary>
    public Alignment? Align { get; set; }

    internal static bool TakesRoom(Node child) =>
        child.Active && child.HasRect && child.Get<LayoutItem>() is not { Ignore: true };

    /// <summary>Puts a child's top-left corner so far right of and below its parent's.</summary>
    internal static void Place(AnchoredRect child, Vector2 corner)
    {
        var size = child.Size;
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft || child.AnchorMax != topLeft)
        {
            child.SetAnchors(topLeft, topLeft);
            child.SetSize(size);
        }

        child.AnchoredPosition = new Vector2(corner.X + size.X * child.Pivot.X, -corner.Y - size.Y * (1f - child.Pivot.Y));
    }
}
