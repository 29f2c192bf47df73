namespace Vantolo.Game;

/// <summary>Takes one real-time message.</summary>
public delegate void SocketReqReceiveHandler<T>(T res);

/// <summary>Where the real-time messages of one action go.</summary>
public abstract class SocketCommandBase
{
    public string actionName = "";

    public abstract void DoCallback(string jsonData);
}

/// <summary>Decodes the messages of one action and hands them to its handlers, in the order those were added.</summary>
public sealed class SocketCommand<T> : SocketCommandBase
    where T : class
{
    private SocketReqReceiveHandler<T>? onReceive;

    public static SocketCommand<T> MakeForm(string actionName) => new() { actionName = actionName };

    public void AddEvent(SocketReqReceiveHandler<T> callback) => onReceive += callback;

    public void RemoveEvent(SocketReqReceiveHandler<T> callback) => onReceive -= callback;

    public override void DoCallback(string jsonData)
    {
        if (WireJson.Decode<T>(jsonData) is not { } message)
        {
            Log.Warning($"An unreadable \"{actionName}\" message was dropped.");
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(onReceive))
            Log.Guard(() => handler(message));
    }
}
