/*
 * Draws one item kind from the player's stock and the locally stored choice, and writes a tap back
 * to that choice. OnClick changes no node itself: the look is set in Refresh, which also listens
 * for changes of the choice and of the stock.
 */
namespace Vantolo.Game;

/// <summary>One kind of item in the lobby's list. A tap chooses it for the next match, and another puts it back.</summary>
public sealed partial class GameItemListContent : DynamicContentGrid<GameItemType>
{
    private static readonly Color LockedTint = new(0.4f, 0.4f, 0.4f);

    private readonly Subscriptions subscriptions = new();
    private Plate imageBottom = null!;
    private Image imageIcon = null!;
    private Node panelCount = null!;
    private Label textCount = null!;
    private Node textDeveloping = null!;
    private Node selectMark = null!;

    /// <summary>Only the shuffle item is on offer.</summary>
    public bool IsLocked => data != GameItemType.Shuffle;

    public override void Refresh()
    {
        imageBottom.Color = imageIcon.Color = IsLocked ? LockedTint : Color.White;
        panelCount.Active = !IsLocked;
        textDeveloping.Active = IsLocked;
        selectMark.Active = LocalUserDataManager.LastSelectedItem == data;
        // Reads the mark set just above, so it must come after it. Locked goes before selected: a
        // locked kind stays quiet even if it is the stored choice.
        imageBottom.Tone = IsLocked ? Tone.Quiet : selectMark.Active ? Tone.Gold : Tone.White;
        imageIcon.Sprite = GameItemResourceData.Default.GetItemResource(data)?.itemIcon;
        textCount.Text = UserDataManager.GetGameItemCount(data).Grouped();
    }

    protected override void OnStarted()
    {
        // Every cell listens for itself, so that choosing one kind also clears the mark on
        // another.
        subscriptions.Add(LocalUserDataManager.AddEvent(LocalUserDataManager.EventType.ItemSelect, Refresh));
        subscriptions.Add(UserDataManager.AddUserInfoChangeEvent(UserDataManager.EventType.BattleItemChanged, _ => Refresh()));
    }

    /// <summary>
    /// Otherwise the events would go on calling Refresh on a destroyed cell.
    /// </summary>
    protected override void OnDestroyed() => subscriptions.Clear();

    private void OnClick()
    {
        // With Shuffle stored, a tap on Shuffle stores None, and the next tap stores Shuffle
        // again.
        if (!IsLocked)
            LocalUserDataManager.LastSelectedItem = LocalUserDataManager.LastSelectedItem == data ? GameItemType.None : data;
    }
}
