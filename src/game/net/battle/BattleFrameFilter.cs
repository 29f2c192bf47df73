using System.Text.Json;

namespace Vantolo.Game;

/// <summary>
/// Lets through only the frames that the game has a use for and that are well formed. The Socket.IO library stops
/// reading for good at one it cannot parse, where the game wants to drop it and go on.
/// </summary>
internal sealed class BattleFrameFilter
{
    public const string Close = "1";
    public const string Event = "42";

    private const string Ping = "2";
    private const string Connect = "40";
    private const string Disconnect = "41";

    private bool isConnected;

    public bool Accepts(string frame)
    {
        // An unreadable handshake does not get past the library either, and so ends as a failure to connect.
        if (!isConnected)
        {
            isConnected = frame.StartsWith(Connect, StringComparison.Ordinal);
            return true;
        }

        return frame is Ping or Disconnect || IsEvent(frame);
    }

    private static bool IsEvent(string frame) =>
        frame.StartsWith(Event, StringComparison.Ordinal)
        && WireJson.Decode<JsonElement[]>(frame[Event.Length..].AsSpan().TrimStart("0123456789").ToString()) is [var name, ..]
        && WireJson.As<string>(name) != null;
}
