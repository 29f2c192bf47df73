using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Vantolo.Server;

namespace Vantolo.Desktop;

/// <summary>
/// The one server of a data folder. The first window starts it and announces it in a file; later windows are its guests.
/// A guest whose host window dies takes the server over, at the same address, so that no window has to follow it.
/// </summary>
internal sealed class EmbeddedServer : IAsyncDisposable
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(60);

    private readonly string folder;
    private readonly ILoggerFactory logs;
    private readonly TimeProvider time;
    private readonly ILogger logger;
    private readonly CancellationTokenSource giveUp = new(JoinTimeout);
    private readonly CancellationTokenSource closing = new();
    private FileStream? ownerLock;
    private FileStream? guestLock;
    private StandInServer? server;
    private Task watching = Task.CompletedTask;

    /// <param name="time">The server's clock, when this process runs it: the game's own, where the game keeps another.</param>
    public EmbeddedServer(string folder, ILoggerFactory logs, TimeProvider? time = null)
    {
        this.folder = folder;
        this.logs = logs;
        this.time = time ?? TimeProvider.System;
        logger = logs.CreateLogger<EmbeddedServer>();
        Endpoint = Task.Run(StartOrJoinAsync);
    }

    /// <summary>Fails with a <see cref="LaunchException"/>.</summary>
    public Task<ServerEndpoint> Endpoint { get; }

    private string AnnouncementPath => Path.Combine(folder, "running.json");

    private string GuestLockPath => Path.Combine(folder, "guests.lock");

    private string OwnerLockPath => Path.Combine(folder, "owner.lock");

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
        await closing.CancelAsync();
        await Task.WhenAny(Endpoint);
        await Task.WhenAny(watching);
        if (server is not null)
            await server.DisposeAsync();
        ownerLock?.Dispose();
        guestLock?.Dispose();
        giveUp.Dispose();
        closing.Dispose();
    }

    private bool TryShutOutGuests() => !Directory.Exists(folder) || (guestLock = FileLock.TryTake(GuestLockPath)) is not null;

    private async Task<ServerEndpoint> StartOrJoinAsync()
    {
        try
        {
            PrivateFolder.Create(folder);
            var announcement = new DataFile(AnnouncementPath, logger);
            while ((ownerLock = FileLock.TryTake(OwnerLockPath)) is null)
            {
                // The pause also lets an owner that has only just begun remove what the last one announced.
                await Task.Delay(PollInterval, giveUp.Token);
                if (announcement.Read<ServerEndpoint>() is { } running
                    && (guestLock = FileLock.TryTake(GuestLockPath, shared: true)) is not null)
                {
                    logger.LogInformation("Joined {Server}", running.Url);
                    watching = WatchOwnerAsync(running);
                    return running;
                }
            }

            // The windows that played on the last server still know its address and key, so a new one keeps them.
            var last = announcement.Read<ServerEndpoint>();
            File.Delete(AnnouncementPath);
            return await StartAsync(last);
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

    private async Task<ServerEndpoint> StartAsync(ServerEndpoint? last)
    {
        var adminKey = last?.AdminKey ?? RandomNumberGenerator.GetHexString(64);
        var options = new ServerOptions { DataDir = folder, AdminKey = adminKey, LoggerFactory = logs, Time = time };
        try
        {
            server = await StandInServer.StartAsync(last is null ? options : options with { Listen = last.Url });
        }
        catch (ServerStartException error) when (last is not null && error.InnerException is IOException)
        {
            logger.LogWarning("{Server} is taken, so the server moves: windows playing on it must be restarted", last.Url);
            server = await StandInServer.StartAsync(options);
        }

        var endpoint = new ServerEndpoint(server.Address, server.CertificateSha256, adminKey);
        new DataFile(AnnouncementPath, logger).Write(endpoint);
        return endpoint;
    }

    // The system lets go of the owner's lock when its process ends, however it ends.
    private async Task WatchOwnerAsync(ServerEndpoint running)
    {
        try
        {
            while ((ownerLock = FileLock.TryTake(OwnerLockPath)) is null)
                await Task.Delay(WatchInterval, closing.Token);

            guestLock?.Dispose();
            guestLock = null;
            logger.LogWarning("The window that ran the server has closed, so this one runs it now");
            var endpoint = await StartAsync(running);
            logger.LogInformation("Took over {Server}", endpoint.Url);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            logger.LogError(error, "The server could not be taken over");
        }
    }
}
