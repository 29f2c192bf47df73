namespace Vantolo.Game;

/// <summary>
/// Counts one app's socket messages, heartbeats aside. A host that simulates time compares them with the server's
/// counts, and holds its clock while they differ.
/// </summary>
public sealed class SocketTraffic
{
    private long sent;
    private long received;
    private long connections;

    public static SocketTraffic Current => App.State<SocketTraffic>();

    public long Sent => Interlocked.Read(ref sent);

    /// <summary>Messages that have been posted to the main thread, or dropped.</summary>
    public long Received => Interlocked.Read(ref received);

    /// <summary>Connections whose end has not been posted to the main thread yet.</summary>
    public long Connections => Interlocked.Read(ref connections);

    internal void CountSent() => Interlocked.Increment(ref sent);

    internal void CountReceived() => Interlocked.Increment(ref received);

    internal void CountOpened() => Interlocked.Increment(ref connections);

    internal void CountClosed() => Interlocked.Decrement(ref connections);
}
