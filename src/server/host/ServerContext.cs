using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>What the command service, the battle server and the real-time server share.</summary>
/// <param name="Random">Where every chance is drawn from, on any thread. Secrets come from RandomNumberGenerator instead.</param>
/// <param name="Stopping">Cancelled when the server begins to stop; sockets close on it.</param>
public sealed record ServerContext(
    Database Database,
    GameTables Tables,
    MapStore Maps,
    Traffic Traffic,
    TimeProvider Time,
    Random Random,
    ILoggerFactory LoggerFactory,
    CancellationToken Stopping)
{
    /// <summary>
    /// The allowance of each <see cref="Wire.ClientNetwork(System.Net.IPAddress?)"/> for requests and sockets whose token
    /// opens no account. It is theirs alone, so that a flood of them cannot use up the allowance of logins.
    /// </summary>
    public RateLimit<string> BadTokens { get; } = new(Time, burst: 100, perSecond: 10);
}
