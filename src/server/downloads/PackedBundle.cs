/*
 * Zips the files below a folder in memory and names the result after the folder and the zip's
 * SHA-256, so changed content shows up as a new file name.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Vantolo.Server;

/// <summary>A bundle's folder as a zip. The same files always give the same bytes, so clients keep their cached copy.</summary>
internal sealed record PackedBundle(string Label, byte[] Zip, string Sha256)
{
    /// <summary>
    /// CreateEntry would otherwise stamp the current time, which gives a new hash at each packing.
    /// </summary>
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public string FileName => $"{Label}-{Sha256[..16]}.zip";

    public static PackedBundle Pack(string folder)
    {
        // GetFiles promises no order, and separators differ by platform; both would change the
        // bytes.
        var paths = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal);

        using var buffer = new MemoryStream();
        // Disposing the archive writes the zip's central directory, so this must end before the
        // buffer is read.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (string path in paths)
            {
                var entry = archive.CreateEntry(path);
                entry.LastWriteTime = FixedTime;
                using var content = entry.Open();
                content.Write(File.ReadAllBytes(Path.Combine(folder, path)));
            }
        }

        byte[] zip = buffer.ToArray();
        return new PackedBundle(Path.GetFileName(folder), zip, Convert.ToHexStringLower(SHA256.HashData(zip)));
    }
}
