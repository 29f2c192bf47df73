using System.Buffers;
using System.Net.WebSockets;
using System.Text;

namespace Vantolo.Game;

/// <summary>
/// One WebSocket connection of whole text messages, under both socket clients. It is made on the main thread and then
/// used from any. Whatever goes wrong once it is open simply ends it.
/// </summary>
internal sealed class MessageSocket
{
    /// <summary>A longer message is read and dropped.</summary>
    public const int MaxMessageBytes = 1024 * 1024;

    private const int MaxWaitingSends = 4096;
    private const int FrameBytes = 4096;
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(5);

    private readonly HttpClient http = ServerLink.Current.Http;
    private readonly SocketTraffic traffic = SocketTraffic.Current;
    private readonly TaskCompletionSource ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly SerialQueue sends = new();

    // The protocol's own pings find a peer that has vanished without closing.
    private readonly ClientWebSocket socket = new()
    {
        Options = { KeepAliveInterval = TimeSpan.FromSeconds(15), KeepAliveTimeout = TimeSpan.FromSeconds(20) },
    };

    private volatile bool isReading;

    public void SetHeader(string name, string value) => socket.Options.SetRequestHeader(name, value);

    /// <summary>Connects, and then reads in the background until the connection ends.</summary>
    /// <param name="onMessage">Given each message; the next is read when its task ends.</param>
    /// <param name="onEnded">Called once, after the last message.</param>
    /// <param name="onOpen">Called before the first message.</param>
    public async Task OpenAsync(
        Uri address, Action? onOpen, Func<string, Task> onMessage, Action onEnded, CancellationToken cancel)
    {
        await socket.ConnectAsync(address, http, cancel).ConfigureAwait(false);
        isReading = true;
        traffic.CountOpened();
        onOpen?.Invoke();
        _ = ReadAsync(onMessage, onEnded);
    }

    /// <summary>Sends behind what is already waiting. A peer that has stopped reading is cut off.</summary>
    public void Send(string text)
    {
        if (sends.Count >= MaxWaitingSends)
        {
            socket.Abort();
            return;
        }

        byte[] bytes = Encoding.UTF8.GetBytes(text);
        _ = sends.Add(() => WriteAsync(() => socket.SendAsync(bytes, WebSocketMessageType.Text, true, CancellationToken.None)));
    }

    /// <summary>Closes behind what is already waiting, and ends when the peer has answered or has had its time.</summary>
    public async Task CloseAsync()
    {
        if (isReading)
        {
            _ = SendCloseAsync();
            await ended.Task.WaitAsync(CloseTimeout).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        socket.Dispose();
    }

    private static bool IsConnectionError(Exception error) =>
        error is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;

    private Task SendCloseAsync() => sends.Add(() =>
        WriteAsync(() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "Close", CancellationToken.None)));

    private async Task WriteAsync(Func<Task> write)
    {
        try
        {
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await write().ConfigureAwait(false);
        }
        catch (Exception error) when (IsConnectionError(error))
        {
            socket.Abort();
        }
    }

    private async Task ReadAsync(Func<string, Task> onMessage, Action onEnded)
    {
        try
        {
            var buffer = new ArrayBufferWriter<byte>(FrameBytes);
            while (await ReadMessageAsync(buffer).ConfigureAwait(false) is { } text)
                await onMessage(text).ConfigureAwait(false);
            await SendCloseAsync().WaitAsync(CloseTimeout).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (Exception error) when (IsConnectionError(error))
        {
            // A dropped connection ends like a closed one.
        }
        finally
        {
            socket.Dispose();
            onEnded();
            traffic.CountClosed();
            ended.SetResult();
        }
    }

    /// <summary>The next text message within the bound, or null when the peer closes.</summary>
    private async Task<string?> ReadMessageAsync(ArrayBufferWriter<byte> buffer)
    {
        bool isDropped = false;
        buffer.ResetWrittenCount();
        while (true)
        {
            var frame = await socket.ReceiveAsync(buffer.GetMemory(FrameBytes), CancellationToken.None).ConfigureAwait(false);
            if (frame.MessageType == WebSocketMessageType.Close)
                return null;

            buffer.Advance(frame.Count);
            isDropped |= frame.MessageType == WebSocketMessageType.Binary || buffer.WrittenCount > MaxMessageBytes;
            if (isDropped)
            {
                buffer.ResetWrittenCount();
                isDropped = !frame.EndOfMessage;
            }
            else if (frame.EndOfMessage)
            {
                return Encoding.UTF8.GetString(buffer.WrittenSpan);
            }
        }
    }
}
