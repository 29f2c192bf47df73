namespace Vantolo.Engine;

/// <summary>Finds the files that ship beside the program.</summary>
public static class Content
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relativePath) => Path.Combine(Folder, relativePath);
}
