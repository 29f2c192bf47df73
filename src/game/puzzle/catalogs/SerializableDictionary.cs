namespace Vantolo.Game;

/// <summary>A dictionary that can be written out to, and read back from, two parallel lists.</summary>
public class SerializableDictionary<K, V> : Dictionary<K, V>
    where K : notnull
{
    public readonly List<K> keys = [];
    public readonly List<V> values = [];

    public void OnBeforeSerialize()
    {
        keys.Clear();
        values.Clear();
        keys.AddRange(Keys);
        values.AddRange(Values);
    }

    /// <exception cref="InvalidDataException">The lists differ in length.</exception>
    /// <exception cref="ArgumentException">A key is listed twice.</exception>
    public void OnAfterDeserialize()
    {
        if (keys.Count != values.Count)
            throw new InvalidDataException("Make sure that both key and value types are serializable.");

        Clear();
        foreach (var (key, value) in keys.Zip(values))
            Add(key, value);
    }
}

/// <summary>Block art by the class name of the kind.</summary>
public sealed class Dictionary_String_BlockResource : SerializableDictionary<string, ITemplate<BlockResource>>;

/// <summary>Slot art by the class name of the kind.</summary>
public sealed class Dictionary_String_SlotResource : SerializableDictionary<string, ITemplate<SlotResource>>;

/// <summary>A table of whole numbers. Kept beside the tables that are used; no screen uses it yet.</summary>
public sealed class Dictionary_int_int : SerializableDictionary<int, int>;
