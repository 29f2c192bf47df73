/*
 * Shows one costume in the wardrobe grid and passes taps on to the wardrobe. Refresh takes
 * ownership from the account and the worn state from the manager, so the card keeps neither and
 * must be refreshed when either changes.
 */
namespace Vantolo.Game;

/// <summary>A costume's card in the wardrobe; a tap puts it on or takes it off.</summary>
public sealed class CostumeEquipButton : DynamicContentGrid<EquipCostumeData>
{
    private Button buttonCostume = null!;
    private Node imageSelect = null!;
    private CostumeIcon imageIcon = null!;
    private LocalizedText textName = null!;

    public static Template<CostumeEquipButton> Template { get; } =
        new(nameof(CostumeEquipButton), () => new CostumeEquipButton().Build());

    /// <summary>
    /// HasData is tested first, so a cell without data counts as not owned and its data is not
    /// read.
    /// </summary>
    private bool IsOwned => HasData && UserDataManager.IsOwnedCostume(data.specCostume.id);

    public override void Refresh()
    {
        imageIcon.Show(data.specCostume);
        imageIcon.Color = IsOwned ? Color.White : Tone.Disabled.Face;
        textName.Term = data.specCostume.localizeName;
        imageSelect.Active = data.costumeManager.IsEquipedCostume(data.specCostume);
    }

    /// <summary>
    /// Set once, but it reads data at the moment of the tap, so it acts on the costume that the
    /// card holds then.
    /// </summary>
    protected override void OnStarted() => buttonCostume.SetListener(() =>
    {
        if (IsOwned)
            data.costumeManager.SelectCostume(data.specCostume);
    });

    private Node Build() =>
        Panel(Tone.White,
                DressingRoom.ChosenMark().As(out imageSelect),
                CostumeIcon.View(out imageIcon, 104).At(0, 16),
                Term(out textName, Theme.Body with { Size = 24f }).BottomStrip(28, above: 13, side: 12))
            .Tappable(out buttonCostume)
            .With(this);
}
