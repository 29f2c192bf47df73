namespace Vantolo.Rules;

/// <summary>The registry of block kinds. Filled on first use, from any thread, and read-only afterwards.</summary>
public static class BlockFactory
{
    private static readonly KindRegistry<Block> Registry = InitAllBlocks();

    /// <summary>The shared instance of every kind by its key, in registration order.</summary>
    public static IReadOnlyDictionary<string, Block> AllKindBlocks => Registry.Kinds;

    public static IReadOnlyList<Type> AllBlockTypes => Registry.Types;

    /// <summary>A fresh instance of the class with this id, or null when there is none.</summary>
    public static Block? GetBlockByKey(string key) => Registry.Prototypes.GetValueOrDefault(key)?.Clone();

    public static Block? GetBlockByKey_Param(string key, string param)
    {
        var block = GetBlockByKey(key);
        block?.ApplyParam(param);
        return block;
    }

    private static KindRegistry<Block> InitAllBlocks() =>
        new(block => block.BlockID, block => block.GetAllTypeBlocks(), block => block.BlockString);
}
