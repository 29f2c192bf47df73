namespace Vantolo.Engine;

/// <summary>A component that sizes or places rectangles. Room is handed down the tree, and sizes come back up.</summary>
public interface ILayout
{
    void BeforeChildren();

    void AfterChildren();
}

/// <summary>A component that can size its own rectangle to what it holds.</summary>
public interface IFitsContent
{
    bool FitWidth { get; set; }

    bool FitHeight { get; set; }
}

/// <summary>Runs the layouts: over everything after each frame's updates, and over a subtree as it becomes active.</summary>
public static class Layout
{
    /// <summary>Lays a subtree out now, for code that needs its sizes before the frame ends.</summary>
    public static void Arrange(Node node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayout layout && components[i].Enabled)
                layout.BeforeChildren();
        }

        ArrangeActive(node.ChildList);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayout layout && components[i].Enabled)
                layout.AfterChildren();
        }
    }

    internal static void ArrangeAll()
    {
        ArrangeActive(Scenes.Active.RootList);
        ArrangeActive(Scenes.Persistent.RootList);
    }

    private static void ArrangeActive(List<Node> nodes)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Active && !nodes[i].Offscreen)
                Arrange(nodes[i]);
        }
    }
}
