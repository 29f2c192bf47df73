using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Vantolo.Server;

/// <summary>
/// A WebSocket of bounded text messages. Sending only queues, from any thread, so that nobody waits for a slow reader.
/// </summary>
internal sealed class TextSocket(TimeProvider time, int maxMessageBytes)
{
    private const int ReadBytes = 4096;
    private const int MaxQueuedMessages = 1024;
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(2);

    private readonly Channel<string> outbox = Channel.CreateBounded<string>(MaxQueuedMessages);
    private readonly TaskCompletionSource<(WebSocketCloseStatus Status, string Reason)> closing =
        new(TaskCreationOptions.RunContinuationsAsynchronously);

    public bool IsClosing => closing.Task.IsCompleted;

    /// <summary>False when the connection is closing, or its reader has fallen too far behind.</summary>
    public bool TrySend(string text) => outbox.Writer.TryWrite(text);

    /// <summary>Closes the connection behind what is already queued. The first reason given counts.</summary>
    public void Close(WebSocketCloseStatus status, string reason)
    {
        closing.TrySetResult((status, reason));
        outbox.Writer.TryComplete();
    }

    /// <summary>Hands over each message, one at a time, until the connection has ended.</summary>
    public async Task RunAsync(WebSocket socket, Action<string> onMessage, CancellationToken stopping)
    {
        using var onStop = stopping.Register(() => Close(WebSocketCloseStatus.EndpointUnavailable, "The server is stopping."));
        var pumps = Task.WhenAll(PumpAsync(() => SendAsync(socket)), PumpAsync(() => ReceiveAsync(socket, onMessage)));

        // A peer that does not answer the close is cut off; a stopping server waits for nobody.
        await closing.Task;
        await pumps.WaitAsync(CloseTimeout, time, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (!pumps.IsCompleted)
            socket.Abort();
        await pumps;
    }

    private async Task PumpAsync(Func<Task> pump)
    {
        try
        {
            await pump();
        }
        catch (Exception error)
            when (error is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // A dropped connection ends like a closed one.
        }
        finally
        {
            Close(WebSocketCloseStatus.NormalClosure, "");
        }
    }

    private async Task ReceiveAsync(WebSocket socket, Action<string> onMessage)
    {
        var buffer = new ArrayBufferWriter<byte>(ReadBytes);
        while (true)
        {
            var frame = await socket.ReceiveAsync(buffer.GetMemory(ReadBytes), CancellationToken.None);
            buffer.Advance(frame.Count);
            if (frame.MessageType == WebSocketMessageType.Close)
                return;

            if (frame.MessageType == WebSocketMessageType.Binary)
                Close(WebSocketCloseStatus.InvalidMessageType, "Only text is understood.");
            else if (buffer.WrittenCount > maxMessageBytes)
                Close(WebSocketCloseStatus.MessageTooBig, "The message is too long.");

            // After a close the rest is read and dropped: unread input would reset the connection and lose the reason.
            if (IsClosing)
            {
                buffer.ResetWrittenCount();
            }
            else if (frame.EndOfMessage)
            {
                onMessage(Encoding.UTF8.GetString(buffer.WrittenSpan));
                buffer.ResetWrittenCount();
            }
        }
    }

    private async Task SendAsync(WebSocket socket)
    {
        await foreach (string text in outbox.Reader.ReadAllAsync())
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

        var (status, reason) = await closing.Task;
        await socket.CloseOutputAsync(status, reason, CancellationToken.None);
    }
}
