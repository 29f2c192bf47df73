using System.IO.Compression;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vantolo.Server.Tests;

public class HostTests : ServerTest
{
    [Fact]
    public async Task The_certificate_outlives_a_restart_and_a_broken_one_is_replaced()
    {
        string pinned = Host.Server.CertificateSha256;
        using var open = await RealtimeClient.ConnectAsync(await Host.LoginAsync());
        await Host.RestartAsync();
        Assert.Equal(pinned, Host.Server.CertificateSha256);

        File.WriteAllText(Path.Combine(Host.Folder.Path, "certificate.pfx"), "torn");
        await Host.RestartAsync();
        Assert.NotEqual(pinned, Host.Server.CertificateSha256);
        await Host.LoginAsync();
    }

    [Fact]
    public async Task A_failed_start_is_one_clear_line_and_harms_no_data()
    {
        using var fresh = new TempFolder();
        using var broken = new TempFolder();
        using var damaged = new TempFolder();
        string database = Path.Combine(broken.Path, "vantolo.db");
        File.WriteAllText(database, "This was a database once.");
        string store = await DamageReceiptIndexAsync(damaged.Path);
        byte[] damage = File.ReadAllBytes(store);

        (string[] Arguments, string? AdminKey, string Says)[] cases =
        [
            (["--data-dir", fresh.Path, "--colour"], null, "--colour"),
            (["--data-dir", fresh.Path, "--listen", "7443"], null, "expected an address"),
            (["--data-dir", fresh.Path, "--listen", "http://0.0.0.0:0"], null, "loopback only"),
            (["--data-dir", fresh.Path, "--listen", Host.Server.Address], null, "in use"),
            (["--data-dir", fresh.Path, "--listen", "http://127.0.0.1:0"], "fifteen chars!!", "VANTOLO_ADMIN_KEY"),
            (["--data-dir", broken.Path, "--listen", "http://127.0.0.1:0"], null, "database"),
            (["--data-dir", damaged.Path, "--listen", "http://127.0.0.1:0"], null, $"{store} is damaged"),
        ];
        foreach (var (arguments, adminKey, says) in cases)
        {
            var (exitCode, errors) = await ServerProcess.RunAsync(arguments, adminKey);
            Assert.Equal(1, exitCode);
            Assert.Contains(says, Assert.Single(errors.Trim().Split('\n')));
        }

        Assert.Equal("This was a database once.", File.ReadAllText(database));
        Assert.Equal(damage, File.ReadAllBytes(store));
    }

    // A store with a few receipts, whose unique index of receipts, the one that keeps a receipt from paying twice, has a
    // torn page.
    private static async Task<string> DamageReceiptIndexAsync(string dataDir)
    {
        await using (var server = await StandInServer.StartAsync(new ServerOptions { DataDir = dataDir }))
        {
            var buyer = new CommandClient(server.Address, server.CertificateSha256);
            await buyer.LoginAsync();
            for (int i = 0; i < 3; i++)
                await buyer.VerifyAsync(server.Context.Tables.Packages[0], Guid.NewGuid());
        }

        string path = Path.Combine(dataDir, "vantolo.db");
        long offset;
        using (var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = """
                SELECT (rootpage - 1) * (SELECT page_size FROM pragma_page_size) FROM sqlite_schema
                WHERE tbl_name = 'payment' AND sql IS NULL
                """;
            offset = (long)command.ExecuteScalar()!;
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.Position = offset;
        file.Write(new byte[16]);
        return path;
    }

    [Fact]
    public async Task Bundles_match_their_catalog_and_their_folders_run_after_run()
    {
        var http = Host.Connect().Http;
        string catalog = await http.GetStringAsync("bundles/catalog.json");
        var bundles = JsonNode.Parse(catalog)!["bundles"]!.AsArray();
        Assert.Equal(["Costume", "Pemu"], bundles.Select(bundle => (string)bundle!["label"]!));
        foreach (var bundle in bundles)
        {
            byte[] zip = await http.GetByteArrayAsync($"bundles/{bundle!["file"]}");
            bundle.Has(new { size = zip.Length, sha256 = Convert.ToHexStringLower(SHA256.HashData(zip)) });

            string folder = Path.Combine(AppContext.BaseDirectory, "content", "bundles", (string)bundle["label"]!);
            var entries = new ZipArchive(new MemoryStream(zip)).Entries;
            Assert.Equal(Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Length, entries.Count);
            foreach (var entry in entries)
            {
                Assert.Equal(File.ReadAllText(Path.Combine(folder, entry.FullName)), new StreamReader(entry.Open()).ReadToEnd());
                Assert.Equal(2000, entry.LastWriteTime.Year);
            }
        }

        await Host.RestartAsync(options => options with { Listen = "http://localhost:0" });
        Assert.Equal(catalog, await Host.Connect().Http.GetStringAsync("bundles/catalog.json"));
    }

    [Fact]
    public async Task Every_notices_banner_is_served_and_nothing_beside_them()
    {
        var client = Host.Connect();
        foreach (var notice in (await client.SendAsync("spec", new { specList = (string[])["notice"] }))["notice"]!.AsArray())
            Assert.Equal("PNG"u8.ToArray(), (await client.Http.GetByteArrayAsync((string)notice!["banner_link"]!))[1..4]);

        string[] absent = ["banners/none.png", "banners/..%2Ftables%2Fboss.json", "bundles/..%5C..%5CVantolo.Server.dll"];
        foreach (string path in absent)
            Assert.Equal(HttpStatusCode.NotFound, (await client.Http.GetAsync(path)).StatusCode);
    }
}
