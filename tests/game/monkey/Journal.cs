using System.Globalization;

namespace Vantolo.Game.Tests;

/// <summary>What a run did last, for the report of a failure, and what it has come by, for the report of its coverage.</summary>
internal sealed class Journal
{
    private const int KeptLines = 60;

    private readonly Queue<string> lines = [];
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    /// <summary>The time played, without the days that were skipped.</summary>
    public double Seconds { get; set; }

    public string LastActions => string.Join('\n', lines);

    public string Coverage
    {
        get
        {
            var places = Enum.GetNames<E_SCENE>().Select(name => $"scene {name}")
                .Concat(Enum.GetNames<E_Popup>().Select(name => $"popup {name}"))
                .Where(place => !place.EndsWith(" Null", StringComparison.Ordinal));
            var kinds = counts.Select(count => (Words: count.Key.Split(' ', 2), Times: count.Value))
                .GroupBy(count => count.Words[0], count => $"{count.Words[1]} {count.Times}");
            return string.Join('\n', kinds.Select(kind => $"{kind.Key}: {string.Join(", ", kind)}"))
                + $"\nnot reached: {string.Join(", ", places.Except(counts.Keys))}";
        }
    }

    public int this[string what] => counts.GetValueOrDefault(what);

    public void Write(string line)
    {
        if (lines.Count == KeptLines)
            lines.Dequeue();
        lines.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{Seconds,8:F2} {line}"));
    }

    /// <param name="what">A kind, a space and a name, such as "popup PopupAsk".</param>
    public void Count(string what) => counts[what] = this[what] + 1;
}
