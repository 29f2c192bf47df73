namespace Vantolo.Server;

/// <summary>
/// Counts the messages of both sockets, heartbeats aside. The wire is quiet when these equal what the clients have sent
/// and received.
/// </summary>
public sealed class Traffic
{
    private long handled;
    private long sent;
    private long connections;

    /// <summary>Messages received and dealt with: whatever they caused is already counted in <see cref="Sent"/>.</summary>
    public long Handled => Interlocked.Read(ref handled);

    /// <summary>Messages queued for a client.</summary>
    public long Sent => Interlocked.Read(ref sent);

    /// <summary>Connections that are open, or whose end has not been dealt with yet.</summary>
    public long Connections => Interlocked.Read(ref connections);

    public void CountOpened() => Interlocked.Increment(ref connections);

    public void CountClosed() => Interlocked.Decrement(ref connections);

    public void CountHandled() => Interlocked.Increment(ref handled);

    public void CountSent() => Interlocked.Increment(ref sent);
}
