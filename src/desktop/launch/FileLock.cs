namespace Vantolo.Desktop;

/// <summary>Locks between processes. The system lets go of one when its holder dies, so none is ever left stale.</summary>
internal static class FileLock
{
    /// <summary>None while another process holds the lock; shared holders keep out only those who want it alone.</summary>
    public static FileStream? TryTake(string path, bool shared = false)
    {
        try
        {
            return shared
                ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.Read)
                : new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            return null;
        }
    }

    // A sharing violation on Windows; EWOULDBLOCK, whose number differs, on Linux and macOS.
    private static bool IsHeldElsewhere(IOException error) =>
        (error.HResult & 0xFFFF) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsLinux() ? 11 : 35);
}
