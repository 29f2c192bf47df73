namespace Vantolo.Engine;

/// <summary>An object of a scene: a name, a transform, children and components. It does nothing until it is in a scene.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    public Node(string name = "", params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The scene this node is in; none while a template is still building it.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Later children are drawn over earlier ones. Copy the list before a loop that moves or removes them.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool Active
    {
        get => active;
        set
        {
            active = value;
            Refresh();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Counts the times this node has stopped being active, so a holder can tell that it was reused meanwhile.</summary>
    public int Generation { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Left out of the screen: only a camera that has it as its subject draws it.</summary>
    public bool Offscreen { get; set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    private List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes this node the last child of another, or a root of its scene. Its local values stay as they are.</summary>
    public void SetParent(Node? parent) => Move(parent, parent is null ? Scene : parent.Scene);

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Follows names joined by "/" down from this node.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?.children.Find(child => child.Name == name);
        return node;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Sync();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every <typeparamref name="T"/> on this node and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        while (children.Count > 0)
        {
            var child = children[^1];
            child.Destroy();
            children.Remove(child);
        }

        foreach (var component in components.ToArray())
            component.Destroy();
        Siblings?.Remove(this);
        Parent = null;
        Scene = null;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => components.Remove(component);

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.active)
                child.Collect(found, includeInactive);
        }
    }

    internal void Move(Node? parent, Scene? scene)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"\"{Name}\" cannot become its own descendant.");

        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        rect?.Refit();
        Refresh();
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    private void Refresh()
    {
        var shouldBeActive = active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene is not null);
        if (shouldBeActive == ActiveInHierarchy)
            return;

        // Sizes are settled first, because components measure their rectangle when they are created.
        if (shouldBeActive)
            Layout.Arrange(this);

        // Every flag is set before any hook runs, and the hooks run from a snapshot, so they may change the tree freely.
        var pending = App.State<PendingSync>().Components;
        var first = pending.Count;
        Mark(shouldBeActive, pending);
        for (int i = first, end = pending.Count; i < end; i++)
            pending[i].Sync();
        pending.RemoveRange(first, pending.Count - first);
    }

    private void Mark(bool isActive, List<Component> pending)
    {
        ActiveInHierarchy = isActive;
        if (!isActive)
            Generation++;
        foreach (var child in children)
        {
            if (child.active)
                child.Mark(isActive, pending);
        }

        pending.AddRange(components);
    }

    private sealed class PendingSync
    {
        public List<Component> Components { get; } = [];
    }
}
