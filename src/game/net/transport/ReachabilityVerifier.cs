using System.Net.Sockets;

namespace Vantolo.Game;

/// <summary>Whether the command service can be reached.</summary>
public enum NetStatus
{
    /// <summary>Nothing answers at its address.</summary>
    Offline = 0,
    PendingVerification = 1,

    /// <summary>It has no address: the embedded server could not start.</summary>
    Error = 2,

    /// <summary>Its address is not one that the game will talk to.</summary>
    Mismatch = 3,
    NetVerified = 4,
}

/// <summary>Verifies by opening a connection to the game's own server, so it needs no internet and no special request.</summary>
public sealed class ReachabilityVerifier
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(5);

    private Job? probe;

    public event Action<NetStatus>? StatusChanged;

    public NetStatus Status { get; private set; } = NetStatus.PendingVerification;

    public string LastError { get; private set; } = "";

    /// <summary>Starts a verification, unless one is under way or has succeeded.</summary>
    public void Verify()
    {
        if (Status == NetStatus.NetVerified || probe?.IsRunning == true)
            return;

        Report(NetStatus.PendingVerification);
        probe = Job.Run(async () => Report(await ProbeAsync()));
    }

    private static async Task<bool> AnswersAsync(Uri address, TimeProvider time)
    {
        var proxy = ServerLink.Proxy;
        var firstHop = proxy.IsBypassed(address) ? address : proxy.GetProxy(address) ?? address;
        using var timeout = new CancellationTokenSource(ProbeTimeout, time);
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(firstHop.IdnHost, firstHop.Port, timeout.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }

    private async Task<NetStatus> ProbeAsync()
    {
        try
        {
            await ServerLink.Current.Resolved;
        }
        catch (Exception error)
        {
            LastError = error.Message;
            return NetStatus.Error;
        }

        if (!Uri.TryCreate(NetworkManager.URL, UriKind.Absolute, out var address) || !ServerTrust.IsAllowed(address))
            return NetStatus.Mismatch;

        var app = App.Current;
        return await app.Scheduler.Track(AnswersAsync(address, app.Platform.Time)) ? NetStatus.NetVerified : NetStatus.Offline;
    }

    private void Report(NetStatus status)
    {
        if (status == Status)
            return;

        Status = status;
        StatusChanged?.Invoke(status);
    }
}
