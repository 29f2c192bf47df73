/*
 * Keeps one card for each block kind and remembers which kind was picked last. Init creates the
 * cards and has to run before a layout's counts are loaded, as they are stored nowhere but in the
 * cards' fields. The manager paints with selectedBlock, and saves and checks the counts read back
 * from the cards.
 */
namespace Vantolo.Game;

/// <summary>The block palette: the kind to paint with, and the counts of the layout's random list.</summary>
public sealed class MaptoolBlockSelectPanel : Component
{
    public readonly OrderedDictionary<Block, MaptoolBlockSelect> blockSelectButtons = [];
    public Node buttonParent = null!;
    public Template<MaptoolBlockSelect> blockSelectPrefab = MaptoolBlockSelect.Template;

    /// <summary>
    /// Null until the first pick, during which time the manager shows its hint and CreateBlock
    /// ignores the brush. Loading another map leaves the pick alone.
    /// </summary>
    public Block? selectedBlock { get; private set; }

    private IEnumerable<KeyValuePair<Block, int>> Counts =>
        blockSelectButtons.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.GetRandomBlockCount()));

    public void Init(BlockResourceData resourceData, Action? onEdit)
    {
        // The dictionary keeps this insertion order, so Counts lists the kinds in the order of the
        // palette.
        foreach (var kind in BlockFactory.AllKindBlocks.Values.OrderBy(kind => kind.SortingOrder))
        {
            var button = blockSelectButtons[kind] = ObjectGenerator.Instance.GenerateObject(blockSelectPrefab, buttonParent);
            button.Init(kind, resourceData, OnSelectBlock, onEdit);
        }
    }

    public void OnSelectBlock(Block block)
    {
        selectedBlock = block;
        foreach (var button in blockSelectButtons.Values)
            button.SetSelectImage(block);
    }

    public void ClearRandomTileData()
    {
        foreach (var button in blockSelectButtons.Values)
            button.SetRandomBlockCount(0);
    }

    public void SetRandomTileData(GameJsonData mapData)
    {
        // Clearing comes first because a kind missing from the new list would otherwise keep the
        // last map's count. No onEdit runs here; in LoadMapData, the SetBoard that follows brings
        // the errors up to date.
        ClearRandomTileData();
        foreach (var (kind, count) in mapData.GetRandomBlockData())
            blockSelectButtons.GetValueOrDefault(kind)?.SetRandomBlockCount(count);
    }

    public string GetRandomTileData() => GameJsonData.WriteRandomList(Counts);

    /// <summary>
    /// Negative counts are included: 6 of one kind and -2 of another give 4.
    /// </summary>
    public int GetTotalRandomTileCount() => Counts.Sum(entry => entry.Value);

    public string GetBlockCountError() => CountErrors.Odd("There are non-even Random block exist : ", Counts);

    /// <summary>A negative count lowers the total but is never written, so it would hide a surplus of the others.</summary>
    public string GetNegativeCountError() => CountErrors.Negative(Counts);
}
