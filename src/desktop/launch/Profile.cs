/*
 * Creates a profile's folder and holds a lock file in it for as long as the object lives, which
 * keeps a second window out.
 */
namespace Vantolo.Desktop;

/// <summary>The folder of one simulated device, which one window at a time may use.</summary>
internal sealed class Profile(string folder, FileStream held) : IDisposable
{
    public string Folder => folder;

    public static Profile Open(string dataDir, string name)
    {
        var folder = Path.Combine(dataDir, "profiles", name);
        try
        {
            PrivateFolder.Create(folder);
            var held = FileLock.TryTake(Path.Combine(folder, "profile.lock"))
                ?? throw new LaunchException($"The profile \"{name}\" is already in use. Pick another with --profile NAME.");
            return new Profile(folder, held);
        }
        catch (Exception error) when (DataFile.IsFileError(error))
        {
            throw new LaunchException($"The data folder {dataDir} cannot be written. Pick another with --data-dir DIR.");
        }
    }

    /// <summary>
    /// Closing the stream frees the profile. The program does so before it serves its guests, and
    /// again on leaving, which a FileStream allows.
    /// </summary>
    public void Dispose() => held.Dispose();
}
