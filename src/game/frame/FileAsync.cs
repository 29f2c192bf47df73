using System.Text;

namespace Vantolo.Game;

/// <summary>Asynchronous operations on whole files. A failure of the disk fails the task.</summary>
public static class FileAsync
{
    public const int BUFFER_SIZE = 16534;

    public static FileStream OpenRead(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.Read, BUFFER_SIZE, useAsync: true);

    /// <summary>Opens or creates the file; an existing one is not emptied.</summary>
    public static FileStream OpenWrite(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, BUFFER_SIZE, useAsync: true);

    public static async Task<byte[]> ReadAllBytes(string path)
    {
        await using var stream = OpenRead(path);
        var bytes = new byte[checked((int)stream.Length)];
        await stream.ReadExactlyAsync(bytes);
        return bytes;
    }

    public static async Task WriteAllBytes(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(bytes);
        await using var stream = OpenWrite(path);
        stream.SetLength(0);
        await stream.WriteAsync(bytes);
    }

    public static Task<string> ReadAllText(string path, Encoding? encoding = null) =>
        File.ReadAllTextAsync(path, encoding ?? Encoding.UTF8);

    /// <summary>Writes no byte-order mark.</summary>
    public static async Task WriteAllText(string path, string contents, Encoding? encoding = null) =>
        await WriteAllBytes(path, (encoding ?? Encoding.UTF8).GetBytes(contents));

    public static Task<string[]> ReadAllLines(string path, Encoding? encoding = null) =>
        File.ReadAllLinesAsync(path, encoding ?? Encoding.UTF8);

    /// <summary>Copying a file onto itself changes nothing.</summary>
    public static async Task Copy(string sourceFileName, string destFileName)
    {
        await using var source = OpenRead(sourceFileName);
        if (IsSamePath(sourceFileName, destFileName))
            return;

        // The same file under another name (a link) fails to open here, before it is emptied: the source is still open.
        await using var destination = OpenWrite(destFileName);
        destination.SetLength(0);
        await source.CopyToAsync(destination);
    }

    public static async Task Move(string sourceFileName, string destFileName)
    {
        await Copy(sourceFileName, destFileName);
        if (!IsSamePath(sourceFileName, destFileName))
            File.Delete(sourceFileName);
    }

    private static bool IsSamePath(string first, string second) => Path.GetFullPath(first) == Path.GetFullPath(second);
}
