using System.IO.Compression;

namespace Vantolo.Engine;

/// <summary>The files of one bundle, by their "/"-separated paths. They stay in memory: nothing is unpacked to disk.</summary>
public sealed class BundleArchive
{
    private const int MaxFiles = 10_000;
    private const long MaxUnpackedBytes = 128 * 1024 * 1024;

    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    private BundleArchive()
    {
    }

    /// <summary>Every file's path, in ordinal order.</summary>
    public IReadOnlyCollection<string> Paths => files.Keys;

    /// <summary>The file's bytes, or null when the bundle has no such file.</summary>
    public byte[]? Read(string path) => files.GetValueOrDefault(path);

    /// <summary>The bare names of the files of one kind that lie directly in a folder; "" is the bundle's root.</summary>
    public IEnumerable<string> NamesIn(string folder, string extension)
    {
        string prefix = folder.Length == 0 ? "" : folder + "/";
        return files.Keys
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal) && Path.GetExtension(path) == extension)
            .Select(path => path[prefix.Length..^extension.Length])
            .Where(name => !name.Contains('/'));
    }

    /// <exception cref="BundleException">The zip is broken or too large, or names a path outside the bundle.</exception>
    public static BundleArchive Unpack(byte[] zip)
    {
        try
        {
            using var source = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
            var archive = new BundleArchive();
            long room = MaxUnpackedBytes;
            foreach (ZipArchiveEntry entry in source.Entries)
            {
                if (entry.Length < 0 || entry.Length > room || archive.files.Count == MaxFiles)
                    throw new BundleException("The bundle is too large once unpacked.");
                room -= entry.Length;
                archive.Add(entry);
            }

            return archive;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new BundleException($"The bundle is not a readable zip file: {error.Message}", error);
        }
    }

    private void Add(ZipArchiveEntry entry)
    {
        string path = entry.FullName;
        if (path.AsSpan().ContainsAny('\\', ':') || path.TrimEnd('/').Split('/').Any(step => step is "" or "." or ".."))
            throw new BundleException($"The bundle names a path outside itself: \"{path}\".");
        if (path.EndsWith('/'))
            return;

        // Reading only the declared length keeps a zip that lies about it within the bound.
        byte[] bytes = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadExactly(bytes);
        if (!files.TryAdd(path, bytes))
            throw new BundleException($"The bundle holds \"{path}\" twice.");
    }
}
