using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Vantolo.Engine;

/// <summary>
/// Fetches the bundles that a server's catalog lists and keeps the latest of each label in a cache folder. A bundle is
/// checked against the catalog whenever it is read, and enters the cache only whole. Every failure is a
/// <see cref="BundleException"/>, after which the same call can simply be made again. May be called from any thread.
/// </summary>
/// <param name="address">The server's folder with "catalog.json" and the bundles; it ends in "/" and may come late.</param>
public sealed class BundleStore(HttpClient http, Task<Uri> address, string cacheFolder, TimeProvider time)
{
    /// <summary>How long the server may stay silent. A download as a whole has no limit, so a slow line still finishes.</summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(20);

    private readonly ConcurrentDictionary<string, bool> doubted = new();
    private volatile BundleCatalog? catalog;

    public async Task UpdateCatalogAsync() =>
        catalog = BundleCatalog.Parse(await FetchAsync("catalog.json", BundleCatalog.MaxCatalogBytes).ConfigureAwait(false));

    /// <summary>The bytes still to download for the label: 0 when the cache holds the catalog's version.</summary>
    public async Task<long> GetDownloadSizeAsync(string label)
    {
        BundleCatalog.Entry entry = Find(label);
        return await ReadCachedAsync(entry).ConfigureAwait(false) is null ? entry.Size : 0;
    }

    /// <summary>Opens the label's bundle, downloading it first unless the cache holds the catalog's version.</summary>
    public async Task<BundleArchive> OpenAsync(string label)
    {
        if (doubted.ContainsKey(label))
            await UpdateCatalogAsync().ConfigureAwait(false);

        try
        {
            return await OpenAsync(Find(label)).ConfigureAwait(false);
        }
        catch (BundleException)
        {
            Doubt(label);
            throw;
        }
    }

    /// <summary>
    /// Has the catalog fetched afresh before the label is opened again. Without that, a bundle that was replaced on the
    /// server since the catalog came would fail for the rest of the run.
    /// </summary>
    public void Doubt(string label) => doubted[label] = true;

    private async Task<BundleArchive> OpenAsync(BundleCatalog.Entry entry)
    {
        if (await ReadCachedAsync(entry).ConfigureAwait(false) is { } cached)
            return BundleArchive.Unpack(cached);

        byte[] zip = await FetchAsync(entry.File, entry.Size).ConfigureAwait(false);
        if (!Matches(entry, zip))
            throw new BundleException($"The bundle \"{entry.Label}\" arrived cut off or altered.");

        BundleArchive archive = BundleArchive.Unpack(zip);
        await WriteCachedAsync(entry, zip).ConfigureAwait(false);
        return archive;
    }

    private static bool Matches(BundleCatalog.Entry entry, byte[] zip) =>
        Convert.ToHexString(SHA256.HashData(zip)).Equals(entry.Sha256, StringComparison.OrdinalIgnoreCase);

    private BundleCatalog.Entry Find(string label) =>
        (catalog ?? throw new BundleException("The bundle catalog has not been fetched yet.")).Find(label);

    private string CachePath(BundleCatalog.Entry entry) => Path.Combine(cacheFolder, entry.Label + ".zip");

    private async Task<byte[]?> ReadCachedAsync(BundleCatalog.Entry entry)
    {
        try
        {
            var file = new FileInfo(CachePath(entry));
            if (!file.Exists || file.Length != entry.Size)
                return null;
            byte[] zip = await File.ReadAllBytesAsync(file.FullName).ConfigureAwait(false);
            return Matches(entry, zip) ? zip : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // An unreadable copy is as good as none: the download replaces it, or says why it cannot.
            return null;
        }
    }

    private async Task WriteCachedAsync(BundleCatalog.Entry entry, byte[] zip)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
            string draft = CachePath(entry) + ".part";
            try
            {
                await File.WriteAllBytesAsync(draft, zip).ConfigureAwait(false);
                File.Move(draft, CachePath(entry), overwrite: true);
            }
            finally
            {
                File.Delete(draft);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new BundleException($"The bundle \"{entry.Label}\" cannot be stored: {error.Message}", error) { IsStorageFault = true };
        }
    }

    private async Task<byte[]> FetchAsync(string file, long maxBytes)
    {
        var url = new Uri(await address.ConfigureAwait(false), file);
        using var stall = new CancellationTokenSource(StallLimit, time);
        try
        {
            using HttpResponseMessage response = await http
                .GetAsync(url, HttpCompletionOption.ResponseHeadersRead, stall.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();

            using Stream body = await response.Content.ReadAsStreamAsync(stall.Token).ConfigureAwait(false);
            var received = new MemoryStream();
            byte[] chunk = new byte[64 * 1024];
            while (await body.ReadAsync(chunk, stall.Token).ConfigureAwait(false) is > 0 and int count)
            {
                if (received.Length + count > maxBytes)
                    throw new BundleException($"\"{file}\" is longer than the {maxBytes} bytes allowed for it.");
                received.Write(chunk, 0, count);
                stall.CancelAfter(StallLimit);
            }

            return received.ToArray();
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            throw new BundleException($"\"{file}\" could not be downloaded: {error.Message}", error);
        }
    }
}
