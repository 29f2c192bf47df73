using System.Text.Json;

namespace Vantolo.Engine;

/// <summary>The server's list of bundles: for each label, the file to fetch and what that file must look like.</summary>
internal sealed record BundleCatalog(BundleCatalog.Entry[] Bundles)
{
    public const int MaxCatalogBytes = 256 * 1024;
    public const int MaxBundleBytes = 64 * 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static BundleCatalog Parse(byte[] json)
    {
        BundleCatalog? catalog;
        try
        {
            catalog = JsonSerializer.Deserialize<BundleCatalog>(json, Json);
        }
        catch (JsonException error)
        {
            throw new BundleException($"The bundle catalog cannot be read: {error.Message}", error);
        }

        if (catalog is null || !Array.TrueForAll(catalog.Bundles, IsSound))
            throw new BundleException("The bundle catalog lists a bundle with an unusable name, size or checksum.");
        return catalog;
    }

    public Entry Find(string label) =>
        Array.Find(Bundles, entry => entry.Label == label) ?? throw new BundleException($"The catalog lacks \"{label}\".");

    private static bool IsSound(Entry? entry) =>
        entry is { Size: > 0 and <= MaxBundleBytes, Sha256.Length: 64 } && IsPlainName(entry.Label) && IsPlainName(entry.File);

    // The label becomes a file name and the file a part of an address, so neither may lead anywhere else.
    private static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 128 && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    public sealed record Entry(string Label, string File, long Size, string Sha256);
}
