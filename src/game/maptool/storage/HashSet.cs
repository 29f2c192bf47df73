using System.Collections;

namespace Vantolo.Game;

/// <summary>A set of pairs that lists them in the order in which they were first added.</summary>
public sealed class HashSet<K1, K2> : IEnumerable<(K1, K2)>
{
    private readonly OrderedDictionary<(K1, K2), bool> pairs = [];

    public void Add(K1 key1, K2 key2) => pairs.TryAdd((key1, key2), true);

    public bool Contains(K1 key1, K2 key2) => pairs.ContainsKey((key1, key2));

    public void Clear() => pairs.Clear();

    public IEnumerator<(K1, K2)> GetEnumerator() => pairs.Keys.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
