using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Vantolo.Server;

namespace Vantolo.Desktop;

/// <summary>
/// The one server of a data folder. The first window starts it and announces it in a file; later windows are its guests.
/// </summary>
internal sealed class EmbeddedServer : IAsyncDisposable
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(60);

    private readonly string folder;
    private readonly ILoggerFactory logs;
    private readonly CancellationTokenSource giveUp = new(JoinTimeout);
    private FileStream? ownerLock;
    private FileStream? guestLock;
    private StandInServer? server;

    public EmbeddedServer(string folder, ILoggerFactory logs)
    {
        this.folder = folder;
        this.logs = logs;
        Endpoint = Task.Run(StartOrJoinAsync);
    }

    /// <summary>Fails with a <see cref="LaunchException"/>.</summary>
    public Task<ServerEndpoint> Endpoint { get; }

    private string AnnouncementPath => Path.Combine(folder, "running.json");

    private string GuestLockPath => Path.Combine(folder, "guests.lock");

    /// <summary>Waits until no other window plays on this process's server, so that closing one window spoils no other.</summary>
    public async Task ServeGuestsAsync(CancellationToken interrupted)
    {
        if (server is null || interrupted.IsCancellationRequested || TryShutOutGuests())
            return;

        Console.WriteLine("Other windows are playing on this server, so it runs until they close. Ctrl+C stops it now.");
        while (!interrupted.IsCancellationRequested && !TryShutOutGuests())
            await Task.Delay(PollInterval, CancellationToken.None);
    }

    public async ValueTask DisposeAsync()
    {
        await giveUp.CancelAsync();
        await Task.WhenAny(Endpoint);
        if (server is not null)
            await server.DisposeAsync();
        ownerLock?.Dispose();
        guestLock?.Dispose();
        giveUp.Dispose();
    }

    private bool TryShutOutGuests() => !Directory.Exists(folder) || (guestLock = FileLock.TryTake(GuestLockPath)) is not null;

    private async Task<ServerEndpoint> StartOrJoinAsync()
    {
        try
        {
            PrivateFolder.Create(folder);
            var logger = logs.CreateLogger<EmbeddedServer>();
            var announcement = new DataFile(AnnouncementPath, logger);
            while ((ownerLock = FileLock.TryTake(Path.Combine(folder, "owner.lock"))) is null)
            {
                // The pause also lets an owner that has only just begun remove what the last one announced.
                await Task.Delay(PollInterval, giveUp.Token);
                if (announcement.Read<ServerEndpoint>() is { } running
                    && (guestLock = FileLock.TryTake(GuestLockPath, shared: true)) is not null)
                {
                    logger.LogInformation("Joined {Server}", running.Url);
                    return running;
                }
            }

            File.Delete(AnnouncementPath);
            var adminKey = RandomNumberGenerator.GetHexString(64);
            var options = new ServerOptions { DataDir = folder, AdminKey = adminKey, LoggerFactory = logs };
            server = await StandInServer.StartAsync(options);
            var endpoint = new ServerEndpoint(server.Address, server.CertificateSha256, adminKey);
            announcement.Write(endpoint);
            return endpoint;
        }
        catch (OperationCanceledException)
        {
            throw new LaunchException($"Another window holds {folder}, but its server cannot be found. Close that window.");
        }
        catch (Exception error)
        {
            throw new LaunchException(
                error is ServerStartException ? error.Message : $"The server cannot start: {error.Message}");
        }
    }
}
