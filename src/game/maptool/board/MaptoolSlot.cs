/*
 * Shows one slot on a single node, which is both the cell that the board places and the parent of
 * the slot's picture.
 */
namespace Vantolo.Game;

/// <summary>The view of one slot on the editor's board.</summary>
public sealed class MaptoolSlot : Component
{
    public static readonly Template<MaptoolSlot> Template = new(nameof(MaptoolSlot), () =>
        CellGrid.Cell().As(out var root).With(new MaptoolSlot { resourceParent = root }));

    public Node resourceParent = null!;

    public Slot slotData { get; private set; } = null!;

    public SlotResource? slotResource { get; private set; }

    public AnchoredRect rt => Rect;

    public void InitSlot(Slot slotData, GamePos pos, SlotResourceData resourceData)
    {
        // Keeps a clone, because the palette passes the same selected slot for each cell painted
        // with it.
        this.slotData = slotData.Clone();
        slotResource = resourceData.Show(slotData, pos, resourceParent);
    }
}
