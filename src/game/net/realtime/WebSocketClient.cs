namespace Vantolo.Game;

/// <summary>
/// The client of the real-time server. It closes when the game is paused and connects again when it resumes. After a
/// drop it tries again every few seconds, for ten minutes; what is sent while it is not open is lost.
/// </summary>
public static partial class WebSocketClient
{
    private const float HeartbeatSeconds = 60f;
    private const float ReconnectSeconds = 5f;
    private const int ReconnectTries = 120;

    /// <summary>The servers that this client can talk to.</summary>
    public enum ServerType
    {
        RealTime = 0,
    }

    private static Dictionary<ServerType, Socket> sockets => App.State<State>().Sockets;

    /// <summary>Starts the heartbeat and follows the application's events. The boot code calls this once.</summary>
    public static void Start()
    {
        Job.Run(Heartbeat);
        Job.Run(Reconnect);
        ApplicationEventManager.Instance.onQuit += DisconnectAll;
        ApplicationEventManager.Instance.onPause += DisconnectAll;
        ApplicationEventManager.Instance.onFocus += ConnectAll;
    }

    public static void ConnectWebSocket(
        ServerType serverType, Func<bool>? canReconnect, Action? onConnectSuccess = null, Action? onConnectFail = null)
    {
        if (serverType != ServerType.RealTime)
            throw new ArgumentException("invalid enum value", nameof(serverType));

        if (!sockets.ContainsKey(serverType))
            CreatSocket(serverType, SpecDataManager.GetRealTimeServer(), canReconnect, UserDataManager.userInfo.token2);
        sockets[serverType].ConnectToServer(SceneBound.Wrap(onConnectSuccess), SceneBound.Wrap(onConnectFail));
    }

    /// <summary>
    /// A type that already has its socket keeps it. A new one takes the commands registered before it, which would
    /// otherwise hear nothing for the rest of the run.
    /// </summary>
    public static void CreatSocket(ServerType serverType, string serverURL, Func<bool>? canReconnect, string token)
    {
        var socket = new Socket(serverURL, canReconnect, token) { OnDropped = Dropped, OnOpened = Opened };
        if (!sockets.TryAdd(serverType, socket))
            return;

        foreach (var command in RealtimeRoute.Commands)
            socket.Register(command);
    }

    public static bool IsOpen(ServerType serverType) => sockets.GetValueOrDefault(serverType)?.IsOpen == true;

    public static void Send<T>(ServerType serverType, T req) => sockets.GetValueOrDefault(serverType)?.Send(req);

    /// <summary>
    /// The first command for an action keeps it. Nothing happens before the type has its socket, which takes the message
    /// classes' commands when it is made.
    /// </summary>
    public static void Register(ServerType serverType, SocketCommandBase command) =>
        sockets.GetValueOrDefault(serverType)?.Register(command);

    /// <summary>
    /// A connection dropped by itself and has not come back yet. A screen that was not there to hear the drop, such as
    /// the lobby after a battle, reads this when it opens.
    /// </summary>
    public static bool IsLost => App.State<State>().IsLost;

    /// <summary>Tells of a connection that dropped by itself, and of its return. The handlers run on the main thread.</summary>
    public static Subscription FollowConnection(Action onLost, Action onBack)
    {
        var followers = App.State<State>().Followers;
        var follower = (onLost, onBack);
        followers.Add(follower);
        return new Subscription(() => followers.Remove(follower));
    }

    private static async Task Reconnect()
    {
        var state = App.State<State>();
        while (true)
        {
            await Wait.RealSeconds(ReconnectSeconds);

            // Looked through without a query, which would allocate at every look, in the middle of a match too.
            foreach (var socket in sockets.Values)
            {
                if (!socket.HasDropped || socket.IsConnecting || ++state.ReconnectTries > ReconnectTries)
                    continue;
                socket.ConnectToServer(null, null);
            }
        }
    }

    private static void Dropped()
    {
        var state = App.State<State>();
        (state.ReconnectTries, state.IsLost) = (0, true);
        Log.Warning("The real-time server has gone; trying to reach it again");
        foreach (var (onLost, _) in state.Followers.ToArray())
            Log.Guard(onLost);
    }

    // Whoever opened it, the retries here or a screen that wanted the socket: the return is told once.
    private static void Opened()
    {
        var state = App.State<State>();
        if (!state.IsLost)
            return;

        state.IsLost = false;
        Log.Info("The real-time server is back");
        foreach (var (_, onBack) in state.Followers.ToArray())
            Log.Guard(onBack);
    }

    private static async Task Heartbeat()
    {
        while (true)
        {
            await Wait.Seconds(HeartbeatSeconds);
            foreach (var socket in sockets.Values)
                socket.SendHeartbeat();
        }
    }

    private static void DisconnectAll()
    {
        foreach (var socket in sockets.Values)
            socket.DisConnectServer();
    }

    private static void ConnectAll()
    {
        foreach (var socket in sockets.Values)
            socket.ConnectToServer(null, null);
    }

    private sealed class State : IDisposable
    {
        public Dictionary<ServerType, Socket> Sockets { get; } = [];

        public List<(Action OnLost, Action OnBack)> Followers { get; } = [];

        public int ReconnectTries { get; set; }

        public bool IsLost { get; set; }

        public void Dispose() => DisconnectAll();
    }
}
