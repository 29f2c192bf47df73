namespace Vantolo.Engine;

/// <summary>
/// A text file of bounded size: when it is full it becomes "NAME.old", in place of the one before. Any thread may append.
/// </summary>
public sealed class RollingFile(string path, long maxBytes = 1 << 20)
{
    private readonly Lock writing = new();

    public void AppendLine(string line)
    {
        lock (writing)
        {
            try
            {
                var file = new FileInfo(path);
                file.Directory!.Create();
                if (file.Exists && file.Length >= maxBytes)
                    File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception error) when (DataFile.IsFileError(error))
            {
                // The log itself is such a file, so there is nowhere to report this; the line is dropped.
            }
        }
    }
}
