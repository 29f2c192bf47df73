using System.Collections.ObjectModel;

namespace Vantolo.Rules;

/// <summary>The read-only tables of every class derived from <typeparamref name="T"/> and of the kinds they provide.</summary>
internal sealed class KindRegistry<T>
    where T : class
{
    public KindRegistry(Func<T, string> idOf, Func<T, IEnumerable<T>> kindsOf, Func<T, string> keyOf)
    {
        // Reflection promises no order, and the tables' order shows in palettes and saved layouts.
        Types = typeof(T).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .ToList().AsReadOnly();
        Prototypes = Index(Types.Select(type => (T)Activator.CreateInstance(type)!), idOf);
        Kinds = Index(Prototypes.Values.SelectMany(kindsOf), keyOf);
    }

    public IReadOnlyList<Type> Types { get; }

    /// <summary>One instance of each class, by class id.</summary>
    public IReadOnlyDictionary<string, T> Prototypes { get; }

    /// <summary>The shared instance of each kind, by kind key.</summary>
    public IReadOnlyDictionary<string, T> Kinds { get; }

    private static ReadOnlyDictionary<string, T> Index(IEnumerable<T> items, Func<T, string> keyOf)
    {
        var table = new OrderedDictionary<string, T>();
        foreach (var item in items)
            table.Add(keyOf(item), item);
        return new ReadOnlyDictionary<string, T>(table);
    }
}
