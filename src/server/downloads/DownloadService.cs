/*
 * Answers GET requests for zipped bundles, their JSON catalog and PNG banners out of one in-memory
 * dictionary keyed by the full request path. Map sends both routes to the same handler, which
 * checks the sender's rate limit and then looks the path up. The first lookup triggers Load, which
 * zips each bundle folder through PackedBundle and reads the banners. Files changed on disk after
 * that are not noticed by this instance.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Vantolo.Server;

/// <summary>
/// Serves the bundles with their catalog, and the notices' banners. A request only picks from what was loaded: its text
/// never becomes a path on disk.
/// </summary>
internal sealed class DownloadService
{
    // Packed when first asked for, to keep the zipping out of the server's start.
    private readonly Lazy<Dictionary<string, Download>> downloads;
    private readonly RateLimit<string> limit;

    public DownloadService(string contentDir, TimeProvider time)
    {
        // PublicationOnly does not cache an exception, so after a failed Load the next request
        // tries again. In return, requests that arrive together may each run Load, and the first
        // result to finish is kept.
        downloads = new(() => Load(contentDir), LazyThreadSafetyMode.PublicationOnly);
        limit = new RateLimit<string>(time, burst: 500, perSecond: 50);
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/bundles/{file}", ServeAsync);
        routes.MapGet("/banners/{file}", ServeAsync);
    }

    private async Task ServeAsync(HttpContext http)
    {
        // Checked before the lookup, so a refused request never starts the packing.
        if (!limit.TryPass(http.ClientAddress()))
        {
            http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
        }
        else if (downloads.Value.TryGetValue(http.Request.Path.Value!, out var download))
        {
            http.Response.ContentType = download.ContentType;
            http.Response.ContentLength = download.Bytes.Length;
            await http.Response.Body.WriteAsync(download.Bytes);
        }
        else
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
        }
    }

    private static Dictionary<string, Download> Load(string contentDir)
    {
        var byPath = new Dictionary<string, Download>();
        var packed = Array.ConvertAll(List("bundles", Directory.GetDirectories), PackedBundle.Pack);
        foreach (var bundle in packed)
            byPath[$"/bundles/{bundle.FileName}"] = new Download("application/zip", bundle.Zip);

        var bundles = packed.Select(bundle =>
            new { label = bundle.Label, file = bundle.FileName, size = bundle.Zip.Length, sha256 = bundle.Sha256 });
        byPath["/bundles/catalog.json"] = new Download("application/json", JsonSerializer.SerializeToUtf8Bytes(new { bundles }));

        foreach (string file in List("banners", folder => Directory.GetFiles(folder, "*.png")))
            byPath[$"/banners/{Path.GetFileName(file)}"] = new Download("image/png", File.ReadAllBytes(file));
        return byPath;

        // A missing folder gives an empty list, and ordinal order keeps the catalog's order
        // independent of the file system.
        string[] List(string name, Func<string, string[]> list)
        {
            string folder = Path.Combine(contentDir, name);
            return Directory.Exists(folder) ? [.. list(folder).Order(StringComparer.Ordinal)] : [];
        }
    }

    private sealed record Download(string ContentType, byte[] Bytes);
}
