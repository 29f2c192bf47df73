/*
 * Hosts all the services in one web application and owns what they share: the certificate, the
 * database and the token that announces a stop. StartAsync runs OpenAsync, which opens these in
 * order of dependency, maps the endpoints and only then starts to listen. When any step throws,
 * DisposeAsync releases whatever had been opened by then. Disposal goes the other way: it cancels
 * the token, stops the host, and closes the database and the certificate last.
 */
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>The command service, the battle server, the real-time server and the downloads, on one port.</summary>
public sealed class StandInServer : IAsyncDisposable
{
    /// <summary>
    /// Its token reaches the connections and matches through Context, and its cancelled state also
    /// marks this server as disposed.
    /// </summary>
    private readonly CancellationTokenSource stopping = new();
    /// <summary>
    /// This and the next two fields stay null when a start fails before reaching them, so
    /// DisposeAsync checks each.
    /// </summary>
    private X509Certificate2? certificate;
    private Database? database;
    private WebApplication? app;

    private StandInServer()
    {
    }

    /// <summary>The origin that it listens on, such as "https://127.0.0.1:7443", with no trailing slash.</summary>
    public string Address { get; private set; } = "";

    /// <summary>What a client pins: the certificate's SHA-256 in lower-case hex.</summary>
    public string CertificateSha256 { get; private set; } = "";

    /// <summary>
    /// Set by OpenAsync before the endpoints are mapped, so it is not null on a server that
    /// StartAsync returned.
    /// </summary>
    public ServerContext Context { get; private set; } = null!;

    public Traffic Traffic => Context.Traffic;

    /// <exception cref="ServerStartException">The address, the data folder or the content is unusable.</exception>
    public static async Task<StandInServer> StartAsync(ServerOptions options)
    {
        var server = new StandInServer();
        try
        {
            // Off the caller's thread and synchronization context: the caller may be a frame loop.
            await Task.Run(() => server.OpenAsync(options)).ConfigureAwait(false);
            return server;
        }
        catch (Exception error)
        {
            // Comes before the error is translated, so that each way out of this block leaves
            // nothing open.
            await server.DisposeAsync().ConfigureAwait(false);
            if (error is IOException or UnauthorizedAccessException or SocketException)
                throw new ServerStartException($"The server cannot start: {error.Message}", error);
            if (error is SqliteException)
                throw new ServerStartException($"The database in {options.DataDir} cannot be used: {error.Message}", error);
            // Keeps a ServerStartException from OpenAsync as it is, and lets unexpected errors
            // through with their stack trace.
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // A repeated call returns at once, without waiting for the first to finish.
        if (stopping.IsCancellationRequested)
            return;

        // Cancelled before the host stops: battle sockets run on this token, and a match that ends
        // once it is cancelled is called off instead of counting as a loss for the player whose
        // socket closed first.
        await stopping.CancelAsync().ConfigureAwait(false);
        if (app != null)
        {
            await app.StopAsync().ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
        }

        // Closed after the host, because a match that ends during the stop still writes to the
        // database.
        database?.Dispose();
        certificate?.Dispose();
    }

    private async Task OpenAsync(ServerOptions options)
    {
        // A null or empty key does not match this pattern and passes; only a key that is set but
        // too short prevents the start.
        if (options.AdminKey is { Length: > 0 and < ServerOptions.MinAdminKeyLength })
        {
            throw new ServerStartException(
                $"The administrator's key (VANTOLO_ADMIN_KEY) is too short: choose one of {ServerOptions.MinAdminKeyLength} "
                + "characters or more.");
        }

        var listen = ListenAddress.Parse(options.Listen);
        Directory.CreateDirectory(options.DataDir);
        certificate = ServerCertificate.LoadOrCreate(options.DataDir, options.LoggerFactory.CreateLogger<StandInServer>());
        CertificateSha256 = Convert.ToHexStringLower(certificate.GetCertHash(HashAlgorithmName.SHA256));

        database = Database.Open(Path.Combine(options.DataDir, "vantolo.db"));
        var tables = new GameTables(Path.Combine(options.ContentDir, "tables"));
        var maps = new MapStore(database, Path.Combine(options.ContentDir, "maps"));
        Context = new ServerContext(
            database, tables, maps, new Traffic(), options.Time, options.Random, options.LoggerFactory, stopping.Token);

        app = WebHost.Build(listen, certificate, options.LoggerFactory);
        MapEndpoints(app, options);
        await app.StartAsync();
        // Read after the start, when port 0 has been replaced by the port that was taken.
        Address = app.Urls.First();
    }

    private void MapEndpoints(WebApplication routes, ServerOptions options)
    {
        // The command service gets this instance's matchmaker, since sessions and waiting players
        // are held in its memory and a second one would know none of them.
        var battle = new BattleServer(Context, options.WireTime);
        CommandService.Map(new CommandRouter(routes, Context, options), Context, battle.Matchmaker, options.KeepsRequestIds);
        new DownloadService(options.ContentDir, options.Time).Map(routes);
        routes.MapGet(RealtimeServer.Path, new RealtimeServer(Context).ServeAsync);
        routes.MapGet(BattleServer.Path, battle.ServeAsync);
    }
}
