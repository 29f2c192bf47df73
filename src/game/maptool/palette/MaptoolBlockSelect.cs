/*
 * Shows one block kind as a palette card that can be picked and, if the kind may appear at random,
 * takes a count. Init binds the card to its kind and to the panel's two callbacks, one for a pick
 * and one for a finished edit of the count. The panel then reads and writes the count, and tells
 * the card which kind is selected.
 */
namespace Vantolo.Game;

/// <summary>One kind in the block palette, with the number of "?" cells that are to become that kind.</summary>
public sealed class MaptoolBlockSelect : Component
{
    public static readonly Template<MaptoolBlockSelect> Template = new(nameof(MaptoolBlockSelect), () =>
        new MaptoolBlockSelect().Build());

    public Node blockResourceParent = null!;
    public InputControl randomTileInput = null!;
    public Graphic imageSelect = null!;
    public Button buttonSelect = null!;

    private Label textKey = null!;
    private Node randomCaption = null!;

    public Block blockData { get; private set; } = null!;

    public BlockResource? blockResource { get; private set; }

    public BlockResourceData resourceData { get; private set; } = null!;

    public void Init(Block blockData, BlockResourceData resourceData, Action<Block> onSelect, Action? onEdit)
    {
        (this.blockData, this.resourceData) = (blockData, resourceData);
        buttonSelect.SetListener(() => onSelect(blockData));
        blockResource = resourceData.Show(blockData, blockResourceParent);
        textKey.Text = blockData.BlockString;
        randomTileInput.SetText(0);
        // SetText does not raise onEndEdit, so counts set by code never reach onEdit; typing and
        // the two buttons do.
        randomTileInput.onEndEdit = _ => onEdit?.Invoke();
        randomTileInput.Node.Active = blockData.CanRandomAppear;
        randomCaption.Active = !blockData.CanRandomAppear;
        SetSelectImage(null);
    }

    /// <summary>
    /// A kind that cannot appear at random counts as 0, whatever its hidden field holds. For the
    /// others the value may be negative, since a typed minus sign stands.
    /// </summary>
    public int GetRandomBlockCount() => blockData.CanRandomAppear ? randomTileInput.Value : 0;

    public void SetRandomBlockCount(int value) => randomTileInput.SetText(value);

    public void SetSelectImage(Block? selectedBlock) => imageSelect.Enabled = selectedBlock == blockData;

    private Node Build() => PaletteCard.View(out buttonSelect, out imageSelect, out blockResourceParent, out textKey,
        Area(106, 76,
            InputControl.Compact(out randomTileInput),
            PaletteCard.Caption("Maptool_RandomBlock").As(out randomCaption))).With(this);
}
