namespace Vantolo.Server.Tests;

/// <summary>A folder that is removed with all that it holds.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vantolo-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
