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

    public ITemplate<BlockResource>? GetBlockResource(Block block) => blockResources.GetValueOrDefault(block.GetType().Name);
}
