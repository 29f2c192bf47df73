namespace Vantolo.Engine;

/// <summary>Named values for the <see cref="LocalizedText"/>s on its node and below it.</summary>
public sealed class TermParameters : Component
{
    private readonly Dictionary<string, string> values = [];
    private readonly List<LocalizedText> texts = [];

    public IReadOnlyDictionary<string, string> Values => values;

    /// <summary>Sets a value and redraws the texts, if it is new.</summary>
    public void Set(string name, string? value)
    {
        value ??= "";
        if (values.TryGetValue(name, out var old) && old == value)
            return;

        values[name] = value;
        texts.Clear();
        Node.Collect(texts, includeInactive: false);
        foreach (var text in texts)
            text.Refresh();
        texts.Clear();
    }
}
