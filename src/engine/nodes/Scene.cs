namespace Vantolo.Engine;

/// <summary>A set of root nodes that come and go together.</summary>
public sealed class Scene(string name)
{
    public string Name { get; } = name;

    /// <summary>Ends when the scene is replaced. A late callback checks it before it touches the screen.</summary>
    public Lifetime Lifetime { get; } = new();

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Moves a node here as a root, which brings a freshly built tree to life.</summary>
    public Node Add(Node node)
    {
        node.Move(null, this);
        return node;
    }

    internal void Destroy()
    {
        Lifetime.End();
        while (RootList.Count > 0)
        {
            // A root whose own destruction has led here is still listed.
            var root = RootList[^1];
            root.Destroy();
            RootList.Remove(root);
        }
    }
}
