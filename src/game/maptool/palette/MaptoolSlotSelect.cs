/*
 * Shows one slot kind as a palette card that can be picked. Init binds it to its kind and to a
 * callback, which receives the card's own slot object; the board clones that for each cell. Where
 * a block's card has a count, this one has a fixed caption.
 */
namespace Vantolo.Game;

/// <summary>One kind in the slot palette.</summary>
public sealed class MaptoolSlotSelect : Component
{
    public static readonly Template<MaptoolSlotSelect> Template = new(nameof(MaptoolSlotSelect), () =>
        new MaptoolSlotSelect().Build());

    public Node slotResourceParent = null!;
    public Graphic imageSelect = null!;
    public Button buttonSelect = null!;

    private Label textKey = null!;

    public Slot slotData { get; private set; } = null!;

    public SlotResource? slotResource { get; private set; }

    public SlotResourceData resourceData { get; private set; } = null!;

    public void Init(Slot slotData, SlotResourceData resourceData, Action<Slot> onSelect)
    {
        (this.slotData, this.resourceData) = (slotData, resourceData);
        buttonSelect.SetListener(() => onSelect(slotData));
        // A card has no cell on the board, so it passes (0, 0) where MaptoolSlot passes its real
        // position.
        slotResource = resourceData.Show(slotData, new GamePos(0, 0), slotResourceParent);
        textKey.Text = slotData.SlotString;
        SetSelectImage(null);
    }

    /// <summary>
    /// Selecting another kind switches this mark off, and null, as passed by Init, leaves the card
    /// unmarked.
    /// </summary>
    public void SetSelectImage(Slot? selectedSlot) => imageSelect.Enabled = selectedSlot == slotData;

    private Node Build() => PaletteCard
        .View(out buttonSelect, out imageSelect, out slotResourceParent, out textKey, PaletteCard.Caption("Maptool_NormalSlot"))
        .With(this);
}
