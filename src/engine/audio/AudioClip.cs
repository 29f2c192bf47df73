using System.Collections.Concurrent;

namespace Vantolo.Engine;

/// <summary>
/// An Ogg Vorbis sound. Nothing is read until it is mixed or preloaded. A short one is then kept decoded; music is
/// decoded as it plays.
/// </summary>
public sealed class AudioClip
{
    private const long StreamAboveBytes = 128 * 1024;

    private static readonly ConcurrentDictionary<string, AudioClip> Shipped = new();

    private readonly string path;
    private readonly Lazy<DecodedSound?> decoded;

    public AudioClip(string path)
    {
        this.path = path;
        Name = Path.GetFileNameWithoutExtension(path);
        decoded = new(() => new FileInfo(path).Length > StreamAboveBytes ? null : DecodedSound.Read(path));
    }

    public string Name { get; }

    /// <summary>
    /// The shipped sound <c>content/sound/NAME.ogg</c>, always the same object; none when there is no such file.
    /// </summary>
    public static AudioClip? Find(string name)
    {
        var path = Content.PathOf(Path.Combine("sound", name + ".ogg"));
        return File.Exists(path) ? Shipped.GetOrAdd(path, static path => new AudioClip(path)) : null;
    }

    /// <summary>Decodes a short sound ahead of its first use. Any thread may call this.</summary>
    public void Preload() => _ = decoded.Value;

    internal ISoundReader Open() => decoded.Value?.Open() ?? new OggReader(path);
}
