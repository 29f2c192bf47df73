using System.Globalization;

namespace Vantolo.Rules;

/// <summary>An ordinary block: one kind for each picture.</summary>
public sealed class Block_Normal : Block
{
    public const int ArtCount = 20;

    /// <summary>The picture, 1 to <see cref="ArtCount"/>; 0 only in the registry's prototype.</summary>
    public int artNum { get; init; }

    public override string BlockID => "N";

    public override int SortingOrder => -1;

    public override string ParamString => artNum.ToString(CultureInfo.InvariantCulture);

    public override Block Clone() => new Block_Normal { artNum = artNum };

    public override BlockEffect GetBlockEffect() => BlockEffect.Normal;

    public override List<Block> GetAllTypeBlocks() =>
        [.. Enumerable.Range(1, ArtCount).Select(number => new Block_Normal { artNum = number })];
}
