/*
 * Holds one item's kind, owner and remaining count, and turns a press into a pick or its
 * withdrawal. InitGameItem has to run first, since it sets the owner, the manager and the item
 * that a press relies on. Changes of the count go through SetCount, which keeps the label, the
 * icon and the button's state in step.
 */
namespace Vantolo.Game;

/// <summary>One of a player's items in a battle. Both sides' are shown; only the local player's can be pressed.</summary>
public sealed partial class GameItemButton : Component
{
    private const string IsMineParameter = "IsMine";

    private KivoManager_PVP gameManager = null!;
    private Animator anim = null!;
    private Button button = null!;
    private Canvas canvas = null!;
    private Label textCount = null!;
    private Image imageIcon = null!;
    private Node active = null!;

    public int itemCount { get; private set; }

    public int uid { get; private set; }

    public GameItem gameItem { get; private set; } = null!;

    /// <summary>Lifts the button above the dimming around the board.</summary>
    public bool IsRaised
    {
        get => canvas.OverrideSorting;
        set => canvas.OverrideSorting = value;
    }

    private bool IsMine => uid == UserDataManager.userInfo.uid;

    public void InitGameItem(int uid, KivoManager_PVP gameManager, GameItem item, int count, GameItemResourceData resources)
    {
        // Set before the rest because IsMine compares it with the local user, and both the
        // animator's bool and SetCount below read IsMine.
        this.uid = uid;
        this.gameManager = gameManager;
        gameItem = item;
        anim.SetBool(IsMineParameter, IsMine);
        // A kind that the catalog has no effect for gives a null sprite here.
        imageIcon.Sprite = resources.GetItemResource(item.itemType)?.itemIcon;
        imageIcon.SetNativeSize();
        SetCount(count);
    }

    /// <summary>
    /// Stops at 0: from 1 it goes to 0, and a further call leaves it there.
    /// </summary>
    public void RemoveItemCount() => SetCount(Math.Max(itemCount - 1, 0));

    /// <summary>Marks the item as picked.</summary>
    public void SetActiveImage(bool isActive) => active.Active = isActive;

    private void SetCount(int count)
    {
        itemCount = count;
        textCount.Text = count.Grouped();
        imageIcon.Alpha = count > 0 ? 1f : 0.35f;
        button.Interactable = IsMine && count > 0;
    }

    private void OnClick()
    {
        // Pressing the item that is already registered withdraws it; otherwise this one is
        // registered.
        if (gameManager.registeredItemType == gameItem.itemType)
            gameManager.SendUnRegister();
        else
            gameManager.RegisterItem(this);
    }
}
