namespace Vantolo.Game;

/// <summary>Values filed under the short names of classes that derive from <typeparamref name="TBase"/>.</summary>
public sealed class ChildClassDictionary<TBase, TValue> : SerializableDictionary<string, TValue>
    where TValue : class
{
    public TValue? GetValue(Type type) => this.GetValueOrDefault(type.Name);

    public TValue? GetValue<T>()
        where T : TBase => GetValue(typeof(T));
}
