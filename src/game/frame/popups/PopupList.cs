/*
 * Maps a popup id to the template that PopupManager hands to the pool when it opens that popup.
 * The table is filled once, as the catalog is constructed, and is only read afterwards. A new
 * popup needs an id named after its class and an entry here.
 */
namespace Vantolo.Game;

/// <summary>The template of each popup id.</summary>
public sealed class PopupList : SingletonAsset<PopupList>
{
    /// <summary>
    /// Each id but Null has an entry. Key and template must belong together, as Open&lt;T&gt; casts
    /// the result to T and a mismatch throws there. A key entered twice raises no error: the later
    /// entry wins.
    /// </summary>
    private readonly Dictionary<E_Popup, ITemplate<Popup>> dicPopupList = new()
    {
        // Frame
        [E_Popup.PopupAsk] = PopupAsk.Template,
        [E_Popup.PopupNotice] = PopupNotice.Template,

        // Battle
        [E_Popup.PopupMatchingUser] = PopupMatchingUser.Template,
        [E_Popup.PopupPause] = PopupPause.Template,
        [E_Popup.PopupIngameResult] = PopupIngameResult.Template,

        // Match preparation and rewards
        [E_Popup.PopupGetReward] = PopupGetReward.Template,
        [E_Popup.PopupPrepareMulti] = PopupPrepareMulti.Template,
        [E_Popup.PopupPrepareBot] = PopupPrepareBot.Template,
        [E_Popup.PopupBuyBattleItem] = PopupBuyBattleItem.Template,

        // First run and notices
        [E_Popup.PopupTutorial] = PopupTutorial.Template,
        [E_Popup.PopupGameTutorial] = PopupGameTutorial.Template,
        [E_Popup.PopupSetFirstCharacter] = PopupSetFirstCharacter.Template,
        [E_Popup.PopupEventNotification] = PopupEventNotification.Template,
        [E_Popup.PopupSetNick] = PopupSetNick.Template,

        // Wardrobe and shops
        [E_Popup.PopupCharacterSelect] = PopupCharacterSelect.Template,
        [E_Popup.PopupBuyProduct] = PopupBuyProduct.Template,
        [E_Popup.PopupPurchaseShop] = PopupPurchaseShop.Template,

        // Friends
        [E_Popup.PopupUserInfo] = PopupUserInfo.Template,
        [E_Popup.PopupAddFriend] = PopupAddFriend.Template,
        [E_Popup.PopupChatting] = PopupChatting.Template,
        [E_Popup.PopupInviteBattleWait] = PopupInviteBattleWait.Template,
    };

    /// <summary>
    /// Null for an id without an entry, which PopupManager.Open turns into a KeyNotFoundException.
    /// </summary>
    public ITemplate<Popup>? GetPopup(E_Popup type) => dicPopupList.GetValueOrDefault(type);
}
