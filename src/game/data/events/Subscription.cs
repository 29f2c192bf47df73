namespace Vantolo.Game;

/// <summary>One registered handler. Disposing it removes the handler; doing so again does nothing.</summary>
public sealed class Subscription(Action? remove) : IDisposable
{
    private Action? remove = remove;

    /// <summary>Stands for a handler that was not registered.</summary>
    public static Subscription None { get; } = new(null);

    public void Dispose()
    {
        var pending = remove;
        remove = null;
        pending?.Invoke();
    }
}

/// <summary>The handlers of one screen: added when it opens, and all removed by one call when it goes.</summary>
public sealed class Subscriptions
{
    private readonly List<Subscription> held = [];

    public void Add(Subscription subscription) => held.Add(subscription);

    public void Clear()
    {
        held.ForEach(subscription => subscription.Dispose());
        held.Clear();
    }
}
