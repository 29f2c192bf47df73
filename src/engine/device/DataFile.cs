using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Vantolo.Engine;

/// <summary>A small JSON file that is only ever replaced whole, so a crash leaves either the old or the new content.</summary>
public sealed class DataFile(string path, ILogger logger)
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>
    /// None when the file is missing or unusable. An unusable one is set aside, so the next write cannot destroy it.
    /// </summary>
    public T? Read<T>()
        where T : class
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Strict);
        }
        catch (Exception error) when (error is JsonException || IsFileError(error))
        {
            var reason = error is JsonException ? "it is damaged." : error.Message;
            logger.LogWarning("{Path} cannot be read and is set aside: {Reason}", path, reason);
            Attempt(() => File.Move(path, path + ".broken", overwrite: true));
            return null;
        }
    }

    /// <summary>False, with a warning in the log, when the disk refuses.</summary>
    public bool Write<T>(T value) => Attempt(() =>
    {
        var draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var stream = File.Create(draft))
        {
            JsonSerializer.Serialize(stream, value);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    });

    /// <summary>Whether the error is the disk's doing rather than the program's.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private bool Attempt(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            logger.LogWarning("{Path} cannot be written: {Reason}", path, error.Message);
            return false;
        }
    }
}
