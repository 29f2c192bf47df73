namespace Vantolo.Game;

/// <summary>
/// A cache by path over the built-in resources, which are the shipped art ("ui/coin"). Kept for loading art by path; no
/// screen uses it yet.
/// </summary>
public static class ResourcesManager
{
    private static Dictionary<string, object> cache => App.State<State>().Cache;

    public static T? Load<T>(string path)
        where T : class
    {
        if (LoadFromCache<T>(path) is { } cached)
            return cached;
        if (Art.Find(path) is not T loaded)
            return null;

        cache[path] = loaded;
        return loaded;
    }

    public static T? LoadFromCache<T>(string path)
        where T : class => cache.GetValueOrDefault(path) as T;

    /// <summary>Forgets the path; whoever still holds the resource can go on using it.</summary>
    public static void Unload(string path) => cache.Remove(path);

    public static void UnloadAll() => cache.Clear();

    private sealed class State
    {
        public readonly Dictionary<string, object> Cache = [];
    }
}
