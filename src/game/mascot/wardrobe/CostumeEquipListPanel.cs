/*
 * Lists the costumes of one slot for the wardrobe and shows a hint when there are none. View
 * builds the scroller and the hidden hint, and InitList fills the grid in a job, since the first
 * fill has to wait for layout. The wardrobe is handed to each card through EquipCostumeData, so a
 * tap can reach it.
 */
namespace Vantolo.Game;

/// <summary>A costume in the wardrobe's grid.</summary>
public sealed record EquipCostumeData(SpecCostume specCostume, CostumeControlManager costumeManager);

/// <summary>The wardrobe's grid of the costumes of one slot.</summary>
public sealed class CostumeEquipListPanel : DynamicContentGridPanel<EquipCostumeData>
{
    private readonly Template<CostumeEquipButton> costumeButtonPrefab = CostumeEquipButton.Template;
    /// <summary>
    /// Stays true after the first wait, so later tab changes fill the grid without waiting for the
    /// end of a frame.
    /// </summary>
    private bool waitComplete;
    private CostumeControlManager costumeManager = null!;
    private Node panelCostumeNotExist = null!;
    private Job? building;

    public static Node View(out CostumeEquipListPanel panel, CostumeControlManager wardrobe)
    {
        // The panel must exist before the layout below, which writes the hint's node into one of
        // its fields.
        panel = new CostumeEquipListPanel
        {
            costumeManager = wardrobe,
            itemSize = new Vector2(216f, 152f),
            keepsSpareCell = false,
            spacing = new Vector2(10f),
            padding = new Padding(6f, 8f),
        };
        return Layer(
            Scroller(panel).Fill(),
            Column(10,
                    Picture("ui/shop", 96),
                    Term("Wardrobe_Empty_Title", Theme.Body),
                    Term("Wardrobe_Empty_Desc", Theme.Small))
                .As(out panel.panelCostumeNotExist)
                .Hidden());
    }

    public void InitList(CostumeType costumeType, bool onlyOwnedCostume)
    {
        // A second call during the first wait replaces the earlier one; otherwise both would fill
        // the grid and the older slot could end up on show.
        building?.Stop();
        building = Job.RunInScene(async () =>
        {
            // The grid has its size only after the first layout.
            if (!waitComplete)
                await Wait.EndOfFrame();
            waitComplete = true;

            // Made into an array so that the grid and the test for an empty slot use the same
            // result. With onlyOwnedCostume false, every costume of the slot is listed.
            var costumes = SpecDataManager.specData.costume.Values
                .Where(costume => costume.position == costumeType)
                .Where(costume => !onlyOwnedCostume || UserDataManager.IsOwnedCostume(costume.id))
                .Select(costume => new EquipCostumeData(costume, costumeManager))
                .ToArray();
            SetContent(costumes, costumeButtonPrefab);
            panelCostumeNotExist.Active = costumes.Length == 0;
        });
    }
}
