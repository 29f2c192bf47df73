/*
 * Holds the server's side of a WebSocket for a test. ScriptedServer runs ReadAsync for as long as
 * the connection lasts, which gathers whole text messages into Messages and finally sets Ending.
 * Meanwhile the test sends or drops from its own thread.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Vantolo.Game.Tests;

/// <summary>The <see cref="ScriptedServer"/>'s end of one WebSocket.</summary>
public sealed class ScriptedSocket(string target, Dictionary<string, string> headers, WebSocket socket, Action abort)
{
    public string Target => target;

    public Dictionary<string, string> Headers => headers;

    public ConcurrentQueue<string> Messages { get; } = new();

    /// <summary>The client's status and reason, or "dropped"; null while the connection lasts.</summary>
    public string? Ending { get; private set; }

    public void Send(string text, bool endOfMessage = true) => Send(Encoding.UTF8.GetBytes(text), endOfMessage);

    /// <summary>
    /// Returns once the bytes are handed over. Passing false for endOfMessage leaves the message
    /// open, so a test can send it in pieces.
    /// </summary>
    public void Send(byte[] bytes, bool endOfMessage, WebSocketMessageType type = WebSocketMessageType.Text) =>
        Blocking.Run(() => socket.SendAsync(bytes, type, endOfMessage, CancellationToken.None));

    public void Drop() => abort();

    internal async Task ReadAsync()
    {
        try
        {
            // A message is gathered here whole, so it has to fit in 64 KiB.
            byte[] buffer = new byte[64 * 1024];
            for (int length = 0; socket.State == WebSocketState.Open;)
            {
                var frame = await socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
                // Pieces of 10 and 5 bytes make length 10, then 15, and are decoded together, so a
                // character split between them stays intact.
                length += frame.Count;
                if (frame is { MessageType: WebSocketMessageType.Text, EndOfMessage: true })
                {
                    Messages.Enqueue(Encoding.UTF8.GetString(buffer, 0, length));
                    length = 0;
                }
            }

            // A close with status 1000 and reason "bye" gives "1000 bye".
            Ending = $"{(int?)socket.CloseStatus} {socket.CloseStatusDescription}";
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // An ending already recorded is kept when only the answering close fails.
            Ending ??= "dropped";
        }
    }
}
