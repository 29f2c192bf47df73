using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;

namespace Vantolo.Rules;

/// <summary>
/// A board layout. The two cell lists hold one kind key for each cell, separated by commas, column by column from the
/// bottom left; the random list ("N:1-4,N:7-2") holds the kinds and counts that fill the "?" cells.
/// Every reader throws <see cref="LayoutException"/> for a malformed text or size.
/// </summary>
public sealed class GameJsonData
{
    /// <summary>The most columns or rows that a layout may have.</summary>
    public const int MaxSide = 99;

    private const int MaxRandomEntries = MaxSide * MaxSide;

    [JsonInclude] public int width;
    [JsonInclude] public int height;
    [JsonInclude] public string? slotData;
    [JsonInclude] public string? blockData;
    [JsonInclude] public string? randomBlockData;

    /// <summary>The layout of a new map: ten by ten slots and no blocks.</summary>
    public static GameJsonData GetDefaultMapData() => new()
    {
        width = 10,
        height = 10,
        slotData = string.Join(',', Enumerable.Repeat("N", 100)),
        blockData = "",
        randomBlockData = "",
    };

    /// <summary>Writes a cell list from the kind key of each cell, null for an empty one.</summary>
    public static string WriteCells(int width, int height, Func<GamePos, string?> keyAt) =>
        string.Join(',', Enumerable.Range(0, width * height).Select(i => keyAt(new GamePos(i / height, i % height))));

    /// <summary>Writes a random list, leaving out the kinds whose count is not above 0.</summary>
    public static string WriteRandomList(IEnumerable<KeyValuePair<Block, int>> counts) =>
        string.Join(',', counts.Where(entry => entry.Value > 0).Select(entry => $"{entry.Key.BlockString}-{entry.Value}"));

    /// <summary>
    /// Names the layout by its content, so that two copies deal the same board exactly when their fingerprints agree: a
    /// holder of an older copy of a map can tell that the map has been saved over since.
    /// </summary>
    public string Fingerprint()
    {
        string text = string.Join('\n', width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture),
            slotData, blockData, randomBlockData);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 8));
    }

    /// <summary>The slot kinds by [x, y].</summary>
    public Slot?[,] GetSlotArrayData() => ReadCells(nameof(slotData), slotData, SlotFactory.AllKindSlots);

    /// <summary>The block kinds by [x, y].</summary>
    public Block?[,] GetBlockArrayData() => ReadCells(nameof(blockData), blockData, BlockFactory.AllKindBlocks);

    /// <summary>The counts of the random list in its order; a piece that names no kind is skipped.</summary>
    public OrderedDictionary<Block, int> GetRandomBlockData()
    {
        if (randomBlockData == null)
            throw new LayoutException("randomBlockData is missing.");

        OrderedDictionary<Block, int> counts = [];
        foreach (string piece in randomBlockData.Split(','))
        {
            string[] parts = piece.Split('-');
            if (!BlockFactory.AllKindBlocks.TryGetValue(parts[0], out var kind))
                continue;
            if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
                throw new LayoutException($"randomBlockData has no whole-number count for {kind}.");
            if (!counts.TryAdd(kind, count))
                throw new LayoutException($"randomBlockData lists {kind} twice.");
        }

        return counts;
    }

    /// <summary>Each kind of the random list as many times as its count says.</summary>
    public List<Block> GetRandomBlockTotalList()
    {
        var counts = GetRandomBlockData();
        if (counts.Values.Sum(count => (long)count) > MaxRandomEntries)
            throw new LayoutException($"randomBlockData asks for more than {MaxRandomEntries} blocks.");

        return [.. counts.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value))];
    }

    private T?[,] ReadCells<T>(string field, string? text, IReadOnlyDictionary<string, T> kinds)
        where T : class
    {
        if (width is < 0 or > MaxSide || height is < 0 or > MaxSide)
            throw new LayoutException($"The size {width} x {height} is out of range: a side is 0 to {MaxSide} cells long.");

        var grid = new T?[width, height];
        if (string.IsNullOrEmpty(text))
            return grid;

        string[] entries = text.Split(',');
        if (entries.Length < grid.Length)
            throw new LayoutException($"{field} has {entries.Length} entries, but the board has {grid.Length} cells.");

        for (int i = 0; i < grid.Length; i++)
            grid[i / height, i % height] = kinds.GetValueOrDefault(entries[i]);
        return grid;
    }
}
