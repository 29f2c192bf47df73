/*
 * Shows one block on two nested nodes: MaptoolBoard places the outer cell, while InitBlock fills
 * and animates the inner one.
 */
namespace Vantolo.Game;

/// <summary>The view of one block on the editor's board.</summary>
public sealed class MaptoolBlock : Component
{
    public static readonly Template<MaptoolBlock> Template = new(nameof(MaptoolBlock), () =>
        CellGrid.Cell(null, CellGrid.Cell().As(out var holder)).With(new MaptoolBlock { resourceParent = holder }));

    public Node resourceParent = null!;

    public Block blockData { get; private set; } = null!;

    public BlockResource? blockResource { get; private set; }

    public AnchoredRect rt => Rect;

    public void InitBlock(Block blockData, BlockResourceData resourceData)
    {
        this.blockData = blockData;
        blockResource = resourceData.Show(blockData, resourceParent);
        // Only the inner node grows from 0.6 to full size, so the outer cell keeps the rectangle
        // that the board gave it.
        resourceParent.Scaled(0.6f).TweenScale(1f, 0.18f).Eased(Ease.OutBack);
    }
}
