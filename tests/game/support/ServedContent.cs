/*
 * Copies the served folders into a temporary one, which a test can edit and pass to a server as
 * its content without touching the shared files; disposing deletes the copy.
 */
namespace Vantolo.Game.Tests;

/// <summary>A temporary copy of what the server serves, for a test to alter.</summary>
public sealed class ServedContent : IDisposable
{
    public ServedContent()
    {
        foreach (var file in Directory.GetFiles(Content.Folder, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(Content.Folder, file);
            // The first part of the relative path decides, so files outside these four folders are
            // left out.
            if (path.Split(Path.DirectorySeparatorChar)[0] is not ("bundles" or "tables" or "maps" or "banners"))
                continue;
            var copy = new FileInfo(Path.Combine(Folder, path));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    /// <summary>
    /// Created by the initializer, which runs before the constructor's body copies into it.
    /// </summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("vantolo-content-").FullName;

    public void Edit(string path, Func<string, string> change)
    {
        var file = Path.Combine(Folder, path);
        File.WriteAllText(file, change(File.ReadAllText(file)));
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
