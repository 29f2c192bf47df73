/*
 * Ties a slot's data and cell to the art that SlotResourceData.Show puts under its node. InitSlot
 * has to run before OnMatchPassed, since slotData is null until then.
 */
namespace Vantolo.Game;

/// <summary>The view of one slot, which carries the kind's art.</summary>
public sealed class SlotObject : Component
{
    public static readonly Template<SlotObject> Template = new("Slot", () =>
    {
        var root = CellGrid.Cell();
        root.Add(new SlotObject { resourceParent = root });
        return root;
    });

    public Node resourceParent = null!;

    public GamePos pos { get; private set; }

    public Slot slotData { get; private set; } = null!;

    public SlotResource? slotResource { get; private set; }

    public AnchoredRect rt => Rect;

    public void InitSlot(Slot slotData, GamePos pos, SlotResourceData resourceData)
    {
        slotResource = resourceData.Show(slotData, pos, resourceParent);
        (this.slotData, this.pos) = (slotData, pos);
    }

    /// <summary>
    /// Updates the slot's data before its art is told, so the art can react to the new state.
    /// </summary>
    public void OnMatchPassed()
    {
        slotData.OnMatchPassed();
        slotResource?.OnMatchPassed();
    }
}
