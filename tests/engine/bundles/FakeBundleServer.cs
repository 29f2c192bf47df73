/*
 * Answers HTTP requests in memory, as the handler beneath a test's HttpClient. Publish sets a
 * bundle and a catalog that agree; a test may then change either one, and SendAsync sends whatever
 * is set when the request comes.
 */
using System.IO.Compression;
using System.IO.Pipelines;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Vantolo.Engine.Tests;

/// <summary>Serves a catalog with one bundle, "Toys", and lets a test spoil either.</summary>
internal sealed class FakeBundleServer : HttpMessageHandler
{
    public string Catalog { get; set; } = "";

    /// <summary>What is sent for the bundle's file; null answers "not found".</summary>
    public byte[]? Body { get; set; }

    /// <summary>When set, the bundle's body is read from this pipe instead, at the test's pace.</summary>
    public Pipe? SlowBody { get; set; }

    /// <summary>
    /// Counts each request for anything but the catalog, even one answered "not found".
    /// </summary>
    public int Downloads { get; private set; }

    public static byte[] Zip(params (string Path, string Text)[] files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach ((string path, string text) in files)
            {
                using Stream entry = zip.CreateEntry(path).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        // The archive writes its directory only when it is disposed, so the bytes are complete
        // only after the using block.
        return bytes.ToArray();
    }

    public void Publish(byte[] zip, string label = "Toys", string file = "Toys-1.zip")
    {
        Body = zip;
        string sha256 = Convert.ToHexStringLower(SHA256.HashData(zip));
        // The names of the parameters and of the local sha256 become the JSON keys, so renaming
        // one changes the catalog's format.
        Catalog = JsonSerializer.Serialize(new { bundles = new[] { new { label, file, size = zip.Length, sha256 } } });
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        HttpContent? content;
        if (request.RequestUri!.AbsolutePath == "/bundles/catalog.json")
        {
            content = new StringContent(Catalog);
        }
        else
        {
            Downloads++;
            // The pipe wins over Body, and the requested file name is not checked.
            content = SlowBody is not null ? new StreamContent(SlowBody.Reader.AsStream())
                : Body is not null ? new ByteArrayContent(Body) : null;
        }

        HttpStatusCode status = content is null ? HttpStatusCode.NotFound : HttpStatusCode.OK;
        return Task.FromResult(new HttpResponseMessage(status) { Content = content });
    }
}
