using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Vantolo.Server;

/// <summary>How a <see cref="StandInServer"/> is started.</summary>
public sealed record ServerOptions
{
    /// <summary>Scheme, IP address and port. Port 0 takes a free one; plain http is for loopback only.</summary>
    public string Listen { get; init; } = "https://127.0.0.1:0";

    /// <summary>The folder of the database and the certificate; made when missing.</summary>
    public required string DataDir { get; init; }

    /// <summary>Enough for a key that nobody guesses in the few attempts a minute that are checked.</summary>
    public const int MinAdminKeyLength = 16;

    /// <summary>
    /// The key that the map commands must carry, of <see cref="MinAdminKeyLength"/> characters or more. Without one they are
    /// all refused.
    /// </summary>
    public string? AdminKey { get; init; }

    /// <summary>The folder that holds tables/, maps/, bundles/ and banners/.</summary>
    public string ContentDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// How many accounts each client network may make at once, and how soon after it may make another. Players who share
    /// an address seldom start out more than a few at a time; a host whose tests make their players by the dozen on
    /// loopback allows more.
    /// </summary>
    public Allowance NewAccounts { get; init; } = new(Burst: 10, Every: TimeSpan.FromSeconds(20));

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// The clock of the battle socket's heartbeats. Clients time those by their real clocks, so they must keep their pace
    /// when <see cref="Time"/> races ahead or stands still.
    /// </summary>
    public TimeProvider WireTime { get; init; } = TimeProvider.System;

    /// <summary>The source of every chance the server takes; it must be safe to call from any thread.</summary>
#pragma warning disable RS0030 // The one place that the shared generator is taken from.
    public Random Random { get; init; } = Random.Shared;
#pragma warning restore RS0030

    public ILoggerFactory LoggerFactory { get; init; } = NullLoggerFactory.Instance;

    /// <summary>
    /// Cleared, the server answers as one written before purchases named themselves: it sells again under a request id it
    /// has seen, knows no user/getInfo, and its login does not say that it keeps request ids. Clients are tried against
    /// such a server with it.
    /// </summary>
    public bool KeepsRequestIds { get; init; } = true;
}

/// <summary>A burst of <paramref name="Burst"/>, and after it one more each <paramref name="Every"/>.</summary>
public sealed record Allowance(int Burst, TimeSpan Every)
{
    /// <summary>Lets everything pass.</summary>
    public static Allowance Unbounded { get; } = new(0, TimeSpan.Zero);
}
