namespace Vantolo.Game;

/// <summary>
/// The change events of one data manager. A type that has ever been subscribed to raises <paramref name="any"/> first
/// and then itself; one that never has raises nothing at all.
/// </summary>
internal sealed class EventTable<TType, THandler>(TType any, Action<THandler> call)
    where TType : struct, Enum
    where THandler : Delegate
{
    private readonly Dictionary<TType, THandler?> dicEvent = [];

    /// <summary>The zero type, None, is ignored.</summary>
    public Subscription Add(TType type, THandler handler)
    {
        if (type.Equals(default(TType)))
            return Subscription.None;

        dicEvent[type] = (THandler?)Delegate.Combine(dicEvent.GetValueOrDefault(type), handler);
        return new Subscription(() => Remove(type, handler));
    }

    public void Remove(TType type, THandler handler)
    {
        if (dicEvent.TryGetValue(type, out var handlers))
            dicEvent[type] = (THandler?)Delegate.Remove(handlers, handler);
    }

    public void Raise(TType type)
    {
        if (!dicEvent.ContainsKey(type))
            return;
        if (!type.Equals(any))
            Raise(any);

        // A fault in one screen's handler must not leave the change that raised the event half made.
        foreach (var handler in Delegate.EnumerateInvocationList(dicEvent[type]))
            Log.Guard(() => call(handler));
    }
}
