namespace Vantolo.Engine;

/// <summary>The active scene, the persistent one beside it, and the catalog from which scenes are built by name.</summary>
public static class Scenes
{
    private static State S => App.State<State>();

    public static Scene Active => S.Active;

    /// <summary>Holds what outlives every scene change.</summary>
    public static Scene Persistent => S.Persistent;

    public static void Register(string name, Func<Node> build) => S.Builders[name] = build;

    /// <summary>Builds a scene's tree without bringing it to life.</summary>
    public static Node Build(string name) =>
        S.Builders.TryGetValue(name, out var build) ? build() : throw new KeyNotFoundException($"There is no scene \"{name}\".");

    /// <summary>Destroys the active scene and makes the built tree the new one.</summary>
    public static void Activate(string name, Node root)
    {
        S.Active.Destroy();
        S.Active = new Scene(name);
        S.Active.Add(root);

        // What the old scene held is free now, and the new one has taken what it needs at first.
        App.Current.Platform.MemoryFreed?.Invoke();
    }

    public static void Load(string name) => Activate(name, Build(name));

    /// <summary>
    /// Every <typeparamref name="T"/> on the active nodes of both scenes. It walks the trees: not for every frame.
    /// </summary>
    public static List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Persistent.Roots.Concat(Active.Roots).Where(root => root.Active))
            root.Collect(found, includeInactive: false);
        return found;
    }

    internal static void RefitRoots()
    {
        foreach (var root in Persistent.Roots.Concat(Active.Roots).Where(root => root.HasRect).ToArray())
            root.Rect.Refit();
    }

    internal static void DestroyAll()
    {
        Active.Destroy();
        Persistent.Destroy();
    }

    private sealed class State
    {
        public Scene Active { get; set; } = new("Empty");

        public Scene Persistent { get; } = new("Persistent");

        public Dictionary<string, Func<Node>> Builders { get; } = [];
    }
}
