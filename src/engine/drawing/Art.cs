using System.Collections.Concurrent;

namespace Vantolo.Engine;

/// <summary>The shipped art: <c>Art.Sprite("ui/coin")</c> is <c>content/art/ui/coin.svg</c>.</summary>
public static class Art
{
    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();
    private static readonly Lazy<Dictionary<string, string>> Files = new(ListFiles);

    public static IEnumerable<string> Names => Files.Value.Keys;

    public static Sprite Sprite(string name) => Find(name) ?? throw new FileNotFoundException($"There is no art \"{name}\".");

    /// <summary>
    /// For names that come from outside, which can only ever reach shipped files: none when there is no such art.
    /// </summary>
    public static Sprite? Find(string name) =>
        Files.Value.ContainsKey(name)
            ? Loaded.GetOrAdd(name, static name => new Sprite(name, () => File.OpenRead(Files.Value[name])))
            : null;

    private static Dictionary<string, string> ListFiles()
    {
        var folder = Content.PathOf("art");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        return files.ToDictionary(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));
    }
}
