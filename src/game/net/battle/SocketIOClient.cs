namespace Vantolo.Game;

/// <summary>
/// The client of the battle server. It never reconnects, and drops what is sent or registered while it is not open.
/// Handlers end with their connection, and with the scene in which they were given.
/// </summary>
public static partial class SocketIOClient
{
    /// <summary>The servers that this client can talk to.</summary>
    public enum ServerType
    {
        Battle = 0,
    }

    /// <summary>Where a connection stands. Without reconnection it is only ever opening, open or closed.</summary>
    public enum States
    {
        Initial = 0,
        Opening = 1,
        Open = 2,
        Paused = 3,
        Reconnecting = 4,
        Closed = 5,
    }

    private static Dictionary<ServerType, Socket> sockets => App.State<State>().Sockets;

    /// <summary>
    /// Calls one of the two actions, once: the first when the connection is open (at once if it already is), the second
    /// when it cannot be opened. Neither is called after <see cref="DisConnectServer"/>.
    /// </summary>
    public static void ConnectToServer(ServerType serverType, Action? onConnectSuccess, Action? onConnectFail = null)
    {
        if (serverType != ServerType.Battle)
            throw new ArgumentException("invalid enum value", nameof(serverType));

        // The server knows the player by the login's second token, as the real-time server does.
        if (!sockets.ContainsKey(serverType))
            SetServerURL(serverType, SpecDataManager.GetBattleServer(), UserDataManager.userInfo.token2);
        sockets[serverType].ConnectToServer(SceneBound.Wrap(onConnectSuccess), SceneBound.Wrap(onConnectFail));
    }

    /// <summary>A type that already has its address keeps it.</summary>
    public static void SetServerURL(ServerType serverType, string serverURL, string token) =>
        sockets.TryAdd(serverType, new Socket(serverURL, token));

    /// <summary>Closes at once as far as the game can tell; what was emitted before still goes out.</summary>
    public static void DisConnectServer(ServerType serverType) => Find(serverType)?.DisConnectServer();

    public static void RemoveAllRegister(ServerType serverType) => Find(serverType)?.RemoveAllRegister();

    public static void Emit<T>(ServerType serverType, string eventName, T reqPacket) =>
        Find(serverType)?.Emit(eventName, reqPacket);

    public static Subscription Register<T>(ServerType serverType, string eventName, Action<T> onResponse)
        where T : class => Find(serverType)?.Register(eventName, SceneBound.Wrap(onResponse), once: false) ?? Subscription.None;

    public static Subscription RegisterOnce<T>(ServerType serverType, string eventName, Action<T> onResponce)
        where T : class => Find(serverType)?.Register(eventName, SceneBound.Wrap(onResponce), once: true) ?? Subscription.None;

    /// <summary>Tells of the open connection's end, after its last event, unless the game itself closed it.</summary>
    public static Subscription RegisterDropped(ServerType serverType, Action onDropped) =>
        Find(serverType)?.RegisterDropped(SceneBound.Wrap(onDropped)) ?? Subscription.None;

    public static bool IsClosed(ServerType serverType) => GetState(serverType) == States.Closed;

    public static States GetState(ServerType serverType) => Find(serverType)?.State ?? States.Closed;

    private static Socket? Find(ServerType serverType) => sockets.GetValueOrDefault(serverType);

    private sealed class State : IDisposable
    {
        public Dictionary<ServerType, Socket> Sockets { get; } = [];

        public void Dispose()
        {
            foreach (var socket in Sockets.Values)
                socket.DisConnectServer();
        }
    }
}
