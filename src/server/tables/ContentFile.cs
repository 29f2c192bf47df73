/*
 * Deserializes one JSON file with the shared Wire.Json options, and turns malformed or null
 * content into a ServerStartException that names the path.
 */
using System.Text.Json;

namespace Vantolo.Server;

/// <summary>Reads the JSON files of the content folder.</summary>
internal static class ContentFile
{
    public static T Read<T>(string path)
    {
        // Only JSON errors are translated; a missing file surfaces as its own IO exception.
        try
        {
            using var file = File.OpenRead(path);
            return JsonSerializer.Deserialize<T>(file, Wire.Json) ?? throw new JsonException("It holds null.");
        }
        catch (JsonException error)
        {
            throw new ServerStartException($"{path} is broken: {error.Message}", error);
        }
    }
}
