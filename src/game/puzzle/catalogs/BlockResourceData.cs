/*
 * Maps a block's class name to an art template and shows a pooled instance of it under a parent
 * node.
 */
namespace Vantolo.Game;

/// <summary>The catalog of block art.</summary>
public sealed class BlockResourceData
{
    public static readonly BlockResourceData Default = new()
    {
        blockResources =
        {
            [nameof(Block_Normal)] = BlockArt.Normal,
            [nameof(Block_Random)] = BlockArt.Random,
        },
    };

    public readonly Dictionary_String_BlockResource blockResources = [];

    /// <summary>
    /// The key is the runtime class, so a subclass needs its own entry and does not fall back to
    /// its base's.
    /// </summary>
    public ITemplate<BlockResource>? GetBlockResource(Block block) => blockResources.GetValueOrDefault(block.GetType().Name);

    /// <summary>Replaces whatever the parent shows with a pooled copy of the kind's art.</summary>
    public BlockResource Show(Block block, Node parent)
    {
        // Looked up before the parent is emptied, so a block without art throws while the old view
        // still stands.
        var template = GetBlockResource(block)
            ?? throw new InvalidOperationException($"The catalog has no art for the block {block}.");
        ObjectGenerator.Instance.UnActiveChildren(parent);
        var art = ObjectGenerator.Instance.GenerateObject(template, parent);
        art.SetResource(block);
        return art;
    }
}
