/*
 * Builds one button per slot kind, in sorting order, and gives them all the same callback, so a
 * choice reported by one is stored here and passed to all.
 */
namespace Vantolo.Game;

/// <summary>The slot palette: the kind of floor to paint with.</summary>
public sealed class MaptoolSlotSelectPanel : Component
{
    public readonly List<MaptoolSlotSelect> slotSelectButtons = [];
    public Node buttonParent = null!;
    public Template<MaptoolSlotSelect> slotSelectPrefab = MaptoolSlotSelect.Template;

    /// <summary>
    /// Stays null until OnSelectBlock first runs.
    /// </summary>
    public Slot? selectedSlot { get; private set; }

    public void Init(SlotResourceData resourceData)
    {
        foreach (var kind in SlotFactory.AllKindSlots.Values.OrderBy(kind => kind.SortingOrder))
        {
            var button = ObjectGenerator.Instance.GenerateObject(slotSelectPrefab, buttonParent);
            button.Init(kind, resourceData, OnSelectBlock);
            slotSelectButtons.Add(button);
        }
    }

    public void OnSelectBlock(Slot slot)
    {
        selectedSlot = slot;
        // Every button is told, so that the one chosen before can drop its mark.
        foreach (var button in slotSelectButtons)
            button.SetSelectImage(slot);
    }
}
