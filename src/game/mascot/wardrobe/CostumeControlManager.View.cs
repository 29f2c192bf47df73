/*
 * Builds the wardrobe page and fills the fields that the rest of the class works with. Page
 * creates the component and subscribes it to the tab bar, then Build lays out the carousel, the
 * arrows, the costume tabs and the tray. The costume list and the hint for unowned characters
 * share the space under the tabs, and OnChangePemu decides which of them is seen.
 */
namespace Vantolo.Game;

public sealed partial class CostumeControlManager
{
    /// <summary>
    /// Shared by the strip and by what lies under it: the list is inset by 92 + 6 = 98 and the hint
    /// by 92 + 8 = 100, so a change here moves them together.
    /// </summary>
    private const float TabHeight = 92f;

    /// <summary>
    /// The order of the tabs on screen, and the order in which they are entered in the dictionary
    /// that FirstStockedTab searches. A type left out here gets no tab.
    /// </summary>
    private static readonly CostumeType[] TabOrder =
        [CostumeType.Head, CostumeType.Face, CostumeType.Cloth, CostumeType.Back, CostumeType.Hand, CostumeType.OnePiece];

    public static Node Page(BottomTabManager tabs)
    {
        var wardrobe = new CostumeControlManager();
        // OnScreenChanged compares the index with this page's own position, showing the current
        // character on arrival and saving the outfit on any other index.
        tabs.OnFocusIndexChange += wardrobe.OnScreenChanged;
        return wardrobe.Build();
    }

    private Node Build() =>
        DressingRoom.Page(
                out room,
                drapes: "scenery/curtains",
                trayHeight: 450,
                mascot: ScrollCostumizeList.View(out characterList),
                controls: Layer(
                    IconButton(out _, "ui/arrow_left", Tone.Quiet, 72).OnClick(OnClickPrevCharacter).At(Anchor.Bottom, -186, 52),
                    Pill(Term(out characterName, Theme.Bright).Fill(20, 20, 4, 4)).Sized(268, 66).At(Anchor.Bottom, 0, 52),
                    IconButton(out _, "ui/arrow_right", Tone.Quiet, 72).OnClick(OnClickNextCharacter).At(Anchor.Bottom, 186, 52),
                    IconButton(out _, "ui/grid", Tone.Quiet, 72).OnClick(OnClickCharacterChange).At(Anchor.BottomRight, -60, 52)),
                tray: Layer(
                    Row(8, [.. TabOrder.Select(Tab)]).TopStrip(TabHeight),
                    CostumeEquipListPanel.View(out costumeListPanel, this)
                        .With(costumeGroup = new CanvasGroup())
                        .Fill(-8, -8, TabHeight + 6, 0),
                    Layer(NotOwnedHint()).As(out panelNotOwned).Fill(-4, -4, TabHeight + 8, 8)))
            .Named(nameof(CostumeControlManager))
            .With(this);

    private Node Tab(CostumeType type)
    {
        var node = CostumeTab.View(out var tab, type);
        // Registered while the page is built, because OnStarted walks the dictionary to initialise
        // the tabs and OnSelectTab walks it to mark the chosen one.
        tabs[type] = tab;
        return node.Tall(TabHeight).Flex();
    }

    /// <summary>
    /// Only the layout is made here: OnStarted attaches the click to buttonBuy, and OnChangePemu
    /// writes the price.
    /// </summary>
    private Node NotOwnedHint() =>
        Panel(Tone.Night,
                Row(12, Picture("ui/lock", 48), Term("Wardrobe_NotOwned_Title", Theme.Bright)).At(0, 92),
                Term("Wardrobe_NotOwned_Desc", Theme.Soft).Sized(620, 36).At(0, 34),
                DressingRoom.BuyButton(out buttonBuy, out textCoinPrice).Wide(340).At(0, -62))
            .Fill()
            .Solid();
}
