namespace Vantolo.Game;

/// <summary>Keeps the one command of each kind of message. Handlers last until they are removed, whatever the scene.</summary>
internal static class RealtimeRoute
{
    /// <summary>Every command made so far, for a socket that is made after them.</summary>
    public static IReadOnlyList<SocketCommandBase> Commands => App.State<Made>().Commands;

    public static Subscription Register<T>(string eventName, SocketReqReceiveHandler<T> callback)
        where T : class
    {
        var route = App.State<Route<T>>();
        if (route.socketCommand == null)
        {
            route.socketCommand = SocketCommand<T>.MakeForm(eventName);
            App.State<Made>().Commands.Add(route.socketCommand);
            WebSocketClient.Register(WebSocketClient.ServerType.RealTime, route.socketCommand);
        }

        route.socketCommand.AddEvent(callback);
        return new Subscription(() => route.socketCommand.RemoveEvent(callback));
    }

    public static void UnRegister<T>(SocketReqReceiveHandler<T> callback)
        where T : class => App.State<Route<T>>().socketCommand?.RemoveEvent(callback);

    private sealed class Route<T>
        where T : class
    {
        public SocketCommand<T>? socketCommand;
    }

    private sealed class Made
    {
        public List<SocketCommandBase> Commands { get; } = [];
    }
}
