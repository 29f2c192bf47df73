namespace Vantolo.Game;

/// <summary>Keeps the one command of each kind of message. Handlers last until they are removed, whatever the scene.</summary>
internal static class RealtimeRoute
{
    public static Subscription Register<T>(string eventName, SocketReqReceiveHandler<T> callback)
        where T : class
    {
        var command = App.State<Route<T>>().socketCommand ??= SocketCommand<T>.MakeForm(eventName);

        // Offered every time, since the client ignores an offer made before its first connection.
        WebSocketClient.Register(WebSocketClient.ServerType.RealTime, command);
        command.AddEvent(callback);
        return new Subscription(() => command.RemoveEvent(callback));
    }

    public static void UnRegister<T>(SocketReqReceiveHandler<T> callback)
        where T : class => App.State<Route<T>>().socketCommand?.RemoveEvent(callback);

    private sealed class Route<T>
        where T : class
    {
        public SocketCommand<T>? socketCommand;
    }
}
