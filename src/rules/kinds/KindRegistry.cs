using System.Collections.ObjectModel;

namespace Vantolo.Rules;

/// <summary>Builds the read-only tables of a kind registry: the classes derived from a base, and their kinds.</summary>
internal static class KindRegistry
{
    /// <summary>One instance of every concrete class derived from <typeparamref name="T"/>, ordered by class name.</summary>
    public static List<T> CreateAll<T>()
        where T : class =>
        // Reflection promises no order, and the tables' order shows in palettes and saved layouts.
        [.. typeof(T).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!)];

    /// <summary>A table in the items' order. Two items with one key are an error of the kind set.</summary>
    public static ReadOnlyDictionary<string, TValue> Index<T, TValue>(
        IEnumerable<T> items, Func<T, string> keyOf, Func<T, TValue> valueOf)
    {
        var table = new OrderedDictionary<string, TValue>();
        foreach (var item in items)
            table.Add(keyOf(item), valueOf(item));
        return new ReadOnlyDictionary<string, TValue>(table);
    }
}
