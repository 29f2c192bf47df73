namespace Vantolo.Rules;

/// <summary>The registry of block kinds. Filled on first use, from any thread, and read-only afterwards.</summary>
public static class BlockFactory
{
    private static readonly List<Block> Prototypes = KindRegistry.CreateAll<Block>();

    /// <summary>Each kind class by its id.</summary>
    private static readonly IReadOnlyDictionary<string, Type> allBlockTypes =
        KindRegistry.Index(Prototypes, block => block.BlockID, block => block.GetType());

    /// <summary>One prototype of each kind class by its id; no prototype stands on a board.</summary>
    private static readonly IReadOnlyDictionary<string, Block> allBlocks =
        KindRegistry.Index(Prototypes, block => block.BlockID, block => block);

    private static readonly IReadOnlyDictionary<string, Block> allKindBlocks =
        KindRegistry.Index(Prototypes.SelectMany(block => block.GetAllTypeBlocks()), block => block.BlockString, block => block);

    /// <summary>The shared instance of every kind by its key, in registration order.</summary>
    public static IReadOnlyDictionary<string, Block> AllKindBlocks => allKindBlocks;

    public static IReadOnlyList<Type> AllBlockTypes { get; } = [.. allBlockTypes.Values];

    /// <summary>A fresh instance of the class with this id, or null when there is none.</summary>
    public static Block? GetBlockByKey(string key) => allBlocks.GetValueOrDefault(key)?.Clone();

    public static Block? GetBlockByKey_Param(string key, string param)
    {
        var block = GetBlockByKey(key);
        block?.ApplyParam(param);
        return block;
    }
}
