using System.Text;
using System.Threading.Channels;
using global::SocketIOClient.Protocol.WebSocket;
using Channel = System.Threading.Channels.Channel;

namespace Vantolo.Game;

/// <summary>
/// Gives the Socket.IO library a <see cref="MessageSocket"/> in place of its own, and with it the game's trust rules,
/// its bound on messages and its notice of a dead peer.
/// </summary>
internal sealed class BattleTransport(Action onEnded) : IWebSocketClientAdapter
{
    private readonly MessageSocket socket = new();
    private readonly BattleFrameFilter filter = new();
    private readonly SocketTraffic traffic = SocketTraffic.Current;

    // The library's pending reads. A new one means that it has dealt with the message before.
    private readonly Channel<TaskCompletionSource<WebSocketMessage>> reads =
        Channel.CreateUnbounded<TaskCompletionSource<WebSocketMessage>>();

    public void SetDefaultHeader(string name, string value) => socket.SetHeader(name, value);

    public Task ConnectAsync(Uri uri, CancellationToken cancellationToken) =>
        socket.OpenAsync(uri, null, DeliverAsync, onEnded, cancellationToken);

    public Task SendAsync(byte[] data, WebSocketMessageType messageType, CancellationToken cancellationToken)
    {
        socket.Send(Encoding.UTF8.GetString(data));
        return Task.CompletedTask;
    }

    /// <summary>Once the connection has ended a read never completes: the end is reported by this class alone.</summary>
    public Task<WebSocketMessage> ReceiveAsync(CancellationToken cancellationToken)
    {
        var read = new TaskCompletionSource<WebSocketMessage>();
        reads.Writer.TryWrite(read);
        return read.Task;
    }

    public Task CloseAsync(CancellationToken cancellationToken)
    {
        reads.Writer.TryComplete();
        return socket.CloseAsync();
    }

    private async Task DeliverAsync(string text)
    {
        if (text == BattleFrameFilter.Close)
        {
            onEnded();
        }
        else if (filter.Accepts(text) && await reads.Reader.WaitToReadAsync() && reads.Reader.TryRead(out var read))
        {
            read.SetResult(new WebSocketMessage { Type = WebSocketMessageType.Text, Bytes = Encoding.UTF8.GetBytes(text) });
            await reads.Reader.WaitToReadAsync();
        }

        if (text.StartsWith(BattleFrameFilter.Event, StringComparison.Ordinal))
            traffic.CountReceived();
    }
}
