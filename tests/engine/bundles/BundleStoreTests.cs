/*
 * Runs a BundleStore against a fake server, a fake clock and a temporary cache folder, to see what
 * it keeps, fetches again and refuses. Each test publishes a bundle first, then may spoil the
 * catalog, the reply or the cached copy. Stores made within one test share the folder, which is
 * how a later start of the program is played.
 */
using System.IO.Pipelines;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Vantolo.Engine.Tests;

public sealed class BundleStoreTests : IDisposable
{
    /// <summary>
    /// Packed once, because a zip records its entry's time, so packing the same text later could
    /// give other bytes.
    /// </summary>
    private static readonly byte[] Ball = FakeBundleServer.Zip(("toy/name.txt", "ball"));
    private static readonly byte[] Kite = FakeBundleServer.Zip(("toy/name.txt", "kite"));

    private readonly DirectoryInfo cache = Directory.CreateTempSubdirectory();
    private readonly FakeBundleServer server = new();
    private readonly FakeTimeProvider time = new();

    public void Dispose() => cache.Delete(recursive: true);

    [Fact]
    public async Task A_bundle_is_downloaded_again_only_when_it_changed_or_its_copy_is_damaged()
    {
        server.Publish(Ball);
        Assert.Equal((Ball.Length, "ball"), await StartAndOpen());
        Assert.Equal((0, "ball"), await StartAndOpen());
        Assert.Equal(1, server.Downloads);

        server.Publish(Kite);
        Assert.Equal((Kite.Length, "kite"), await StartAndOpen());

        // The zeros have the right length, so only the content betrays the damage. Assert.Single
        // also proves that Ball's copy went when Kite came.
        File.WriteAllBytes(Assert.Single(cache.GetFiles()).FullName, new byte[Kite.Length]);
        Assert.Equal((Kite.Length, "kite"), await StartAndOpen());
    }

    [Theory]
    [InlineData("missing", "could not be downloaded")]
    [InlineData("cut off", "cut off or altered")]
    [InlineData("altered", "cut off or altered")]
    [InlineData("too long", "longer than")]
    [InlineData("not a zip", "not a readable zip")]
    [InlineData("zip bomb", "too large")]
    [InlineData("../escape.txt", "outside itself")]
    [InlineData("toy/../../escape.txt", "outside itself")]
    [InlineData("/escape.txt", "outside itself")]
    [InlineData("..\\escape.txt", "outside itself")]
    [InlineData("C:/escape.txt", "outside itself")]
    public async Task A_bad_bundle_is_refused_and_leaves_nothing_in_the_way_of_the_next_try(string fault, string reason)
    {
        // Publish takes size and hash from these very bytes, so only the zip itself can give such
        // faults away.
        server.Publish(fault switch
        {
            "not a zip" => "hello"u8.ToArray(),
            "zip bomb" => ClaimingAGigabyte(Ball),
            _ when fault.Contains("escape") => FakeBundleServer.Zip((fault, "gotcha")),
            _ => Ball,
        });
        // Set after Publish, so that the reply no longer fits the catalog.
        server.Body = fault switch
        {
            "missing" => null,
            "cut off" => Ball[..^9],
            "altered" => Kite,
            "too long" => [.. Ball, 0],
            _ => server.Body,
        };
        BundleStore store = NewStore();
        await store.UpdateCatalogAsync();

        Assert.Contains(reason, (await Assert.ThrowsAsync<BundleException>(() => store.OpenAsync("Toys"))).Message);
        Assert.Empty(cache.GetFileSystemInfos());

        // Kite does not fit the hash that this store has read, and the test does not update the
        // catalog again: the store must do so itself.
        server.Publish(Kite);
        Assert.Equal("kite"u8.ToArray(), (await store.OpenAsync("Toys")).Read("toy/name.txt"));
    }

    [Theory]
    [InlineData("\"Toys\"", "\"../Toys\"")]
    [InlineData("Toys-1.zip", "//elsewhere.example/Toys.zip")]
    [InlineData("\"size\":", "\"size\":99999999")]
    [InlineData("sha256", "md5")]
    [InlineData("[", "[null,")]
    [InlineData("{", "<")]
    public async Task A_bad_catalog_is_refused(string sound, string spoiled)
    {
        server.Publish(Ball);
        // With both its quotes, "Toys" matches the label but not the file name. The digits land
        // before the real size and make a number beyond 32 bits.
        server.Catalog = server.Catalog.Replace(sound, spoiled);

        await Assert.ThrowsAsync<BundleException>(NewStore().UpdateCatalogAsync);
    }

    [Fact]
    public async Task A_download_that_falls_silent_fails()
    {
        server.Publish(Ball);
        server.SlowBody = new Pipe();
        BundleStore store = NewStore();
        await store.UpdateCatalogAsync();

        Task opening = store.OpenAsync("Toys");
        // Nothing is written to the pipe. The opening must be under way before the clock moves, or
        // the silence would not be counted.
        time.Advance(BundleStore.StallLimit);

        await Assert.ThrowsAsync<BundleException>(() => opening);
    }

    private static byte[] ClaimingAGigabyte(byte[] zip)
    {
        const int UnpackedSizeOffset = 24;
        byte[] copy = [.. zip];
        // A central directory record starts with this signature. The four bytes at offset 24 then
        // claim 1,073,741,824 unpacked bytes for a text of four.
        int directoryRecord = copy.AsSpan().IndexOf("PK\u0001\u0002"u8);
        BitConverter.TryWriteBytes(copy.AsSpan(directoryRecord + UnpackedSizeOffset), 1 << 30);
        return copy;
    }

    private BundleStore NewStore() =>
        new(new HttpClient(server), Task.FromResult(new Uri("http://localhost/bundles/")), cache.FullName, time);

    private async Task<(long Size, string Toy)> StartAndOpen()
    {
        BundleStore store = NewStore();
        await store.UpdateCatalogAsync();
        // Asked before opening, which would fill the cache and bring the size to 0.
        long size = await store.GetDownloadSizeAsync("Toys");
        BundleArchive archive = await store.OpenAsync("Toys");
        return (size, Encoding.UTF8.GetString(archive.Read("toy/name.txt")!));
    }
}
