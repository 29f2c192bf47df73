using System.Net.WebSockets;

namespace Vantolo.Game;

public static partial class WebSocketClient
{
    /// <summary>One server's address and routing table, which outlast its connections.</summary>
    public sealed class Socket(string serverURL, Func<bool>? canReconnect, string token)
    {
        // Generous, and only there so that start-up cannot wait for ever on a server that says nothing.
        private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(30);

        private readonly Dictionary<string, SocketCommandBase> registeredAction = [];
        private MessageSocket? webSocket;

        public Func<bool>? canReconnect { get; } = canReconnect;

        public bool IsOpen { get; private set; }

        /// <summary>Open or opening when it was last asked to be; a pause closes it on purpose, a drop does not.</summary>
        public bool IsWanted { get; private set; }

        /// <summary>It was open and closed by itself, and nobody has closed it since.</summary>
        public bool HasDropped => IsWanted && webSocket == null && canReconnect?.Invoke() != false;

        public bool IsConnecting => webSocket != null && !IsOpen;

        /// <summary>Runs on the main thread when an open connection ends without having been closed here.</summary>
        public Action? OnDropped { get; init; }

        /// <summary>Runs on the main thread when a connection opens, before the caller that asked for it is told.</summary>
        public Action? OnOpened { get; init; }

        public void ConnectToServer(Action? onConnectSuccess, Action? onConnectFail)
        {
            IsWanted = true;
            if (webSocket == null)
                Job.Run(() => ConnectAsync(onConnectSuccess, onConnectFail));
            else
                (IsOpen ? onConnectSuccess : onConnectFail)?.Invoke();
        }

        public void DisConnectServer()
        {
            IsWanted = false;
            if (!IsOpen)
                return;

            App.Current.Scheduler.Track(webSocket!.CloseAsync());
            Forget(webSocket);
        }

        public void Send<T>(T req)
        {
            if (!IsOpen)
                return;

            SocketTraffic.Current.CountSent();
            webSocket!.Send(WireJson.Encode(req));
        }

        public void SendHeartbeat()
        {
            if (IsOpen)
                webSocket!.Send("");
        }

        public void Register(SocketCommandBase command) => registeredAction.TryAdd(command.actionName, command);

        private async Task ConnectAsync(Action? onConnectSuccess, Action? onConnectFail)
        {
            var (app, traffic) = (App.Current, SocketTraffic.Current);
            var connection = webSocket = new MessageSocket();
            using var timeout = new CancellationTokenSource(ConnectTimeout, app.Platform.Time);
            using var cancel = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, app.Closing);
            try
            {
                connection.SetHeader("Authorization", $"Bearer {token}");
                await app.Scheduler.Track(connection.OpenAsync(new Uri(serverURL), OnOpen, OnMessage, OnEnded, cancel.Token));
            }
            catch (Exception error)
                when (error is WebSocketException or OperationCanceledException or UriFormatException or ArgumentException)
            {
                Log.Warning($"The real-time server cannot be reached: {error.GetBaseException().Message}");
                Forget(connection);
                onConnectFail?.Invoke();
            }

            // These three run on the connection's thread. All go through one queue, which keeps their order.
            void OnOpen() => app.Scheduler.Post(() =>
            {
                IsOpen = true;
                OnOpened?.Invoke();
                onConnectSuccess?.Invoke();
            });

            Task OnMessage(string text)
            {
                app.Scheduler.Post(() => Route(text));
                traffic.CountReceived();
                return Task.CompletedTask;
            }

            void OnEnded() => app.Scheduler.Post(() =>
            {
                var wasOpen = IsOpen && webSocket == connection;
                Forget(connection);
                if (wasOpen && IsWanted)
                    OnDropped?.Invoke();
            });
        }

        private void Forget(MessageSocket connection)
        {
            if (webSocket == connection)
                (webSocket, IsOpen) = (null, false);
        }

        private void Route(string text)
        {
            if (WireJson.Decode<WebSocketResBase>(text) is { } message)
                registeredAction.GetValueOrDefault(message.action)?.DoCallback(text);
            else if (text.Length > 0)
                Log.Warning("An unreadable real-time message was dropped.");
        }
    }
}
