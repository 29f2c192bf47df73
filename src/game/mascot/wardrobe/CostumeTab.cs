/*
 * Builds one costume slot's tab in View, which fills the node fields through out arguments.
 * InitTab then stores the click callback and clears the highlight, and SetSelect shows or hides
 * the gold panel. View has to run first, as both use those fields.
 */
namespace Vantolo.Game;

/// <summary>The wardrobe's tab of one costume slot.</summary>
public sealed class CostumeTab : Component
{
    private Action<CostumeType>? onClick;
    private Node imageSelect = null!;
    private Button buttonTab = null!;

    public static Node View(out CostumeTab tab, CostumeType type)
    {
        tab = new CostumeTab();
        return Well(
                Panel(Tone.Gold).Set<Plate>(plate => plate.Lip = 5f).Fill().As(out tab.imageSelect),
                Picture(CostumeIcon.SlotArt(type), 46).At(0, 16),
                Term($"Costume_Slot_{type}", Theme.Body with { Size = 23f }).BottomStrip(28, above: 8, side: 8))
            .Tappable(out tab.buttonTab)
            .With(tab);
    }

    public void InitTab(CostumeType type, Action<CostumeType> onClick)
    {
        this.onClick = onClick;
        SetSelect(false);
        // A tap only passes the type on; the highlight stays as it is until SetSelect is called.
        buttonTab.SetListener(() => this.onClick(type));
    }

    public void SetSelect(bool isSelected) => imageSelect.Active = isSelected;
}
