/*
 * Draws one reward as a picture with an optional number. SetUI picks both by the reward's type and
 * remembers the reward, so that Redraw can repeat the work when costumes arrive after the row was
 * first drawn.
 */
namespace Vantolo.Game;

/// <summary>The picture and the number of one reward.</summary>
public sealed partial class RewardUI : Component
{
    private const float ItemSizeRatio = 1.5f;

    /// <summary>Whether the number has an "x" before it.</summary>
    public bool showPrifix = true;
    /// <summary>
    /// Applies to costumes only and is read in SetUI, so set it before that call.
    /// </summary>
    public float costumeSizeRatio = 1f;

    private readonly Sprite coinSprite = Art.Sprite("lobby/coin_reward");
    private readonly GameItemResourceData gameItemResource = GameItemResourceData.Default;
    private Image imageIcon = null!;
    private Label textDesc = null!;
    /// <summary>
    /// Null until the first SetUI, which makes Redraw do nothing on a row that has not been used.
    /// </summary>
    private RewardInfo? shown;

    /// <summary>Draws coins, battle items and costumes; any other reward leaves the row empty.</summary>
    public void SetUI(RewardInfo reward)
    {
        shown = reward;
        var amount = (showPrifix ? "x" : "") + reward.count.Grouped();
        // A costume has no number, whatever its count. A battle item without resource data still
        // shows its number, with no picture.
        var (sprite, sizeRatio, text) = reward.type switch
        {
            ItemType.Coin => (coinSprite, 1f, amount),
            ItemType.GameItem => (gameItemResource.GetItemResource((GameItemType)reward.id)?.itemIcon, ItemSizeRatio, amount),
            ItemType.Costume => (CostumeIcon(reward.id), costumeSizeRatio, ""),
            _ => (null, 1f, ""),
        };
        imageIcon.Sprite = sprite;
        // Follows the assignment of the sprite, since the native size is taken from it.
        imageIcon.SetNativeSize(sizeRatio);
        // The picture is raised by 20 to clear the number below it, and stays in the middle when
        // there is none.
        imageIcon.Rect.AnchoredPosition = new Vector2(0f, text.Length > 0 ? IconLift : 0f);
        textDesc.Text = text;
    }

    protected override void OnCreated() => CostumeResourceManager.CostumesArrived += Redraw;

    protected override void OnDestroyed() => CostumeResourceManager.CostumesArrived -= Redraw;

    private static Sprite? CostumeIcon(int id) =>
        CostumeResourceManager.GetCostumeIcon(SpecDataManager.GetCostume(id)?.resourceName);

    private void Redraw()
    {
        if (shown is not null)
            SetUI(shown);
    }
}
