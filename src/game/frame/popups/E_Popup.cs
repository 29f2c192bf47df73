/*
 * Gives each popup a key: Open<T> parses the class's name into it, so renaming only one of the two
 * makes that call throw.
 */
namespace Vantolo.Game;

/// <summary>The popup ids; each names the class of its popup.</summary>
public enum E_Popup
{
    /// <summary>
    /// The answer for an empty stack; PopupList has no template for it.
    /// </summary>
    Null = 0,
    PopupAsk = 1,
    PopupNotice = 2,
    PopupMatchingUser = 4,
    PopupPause = 5,
    PopupSetNick = 8,
    PopupGameTutorial = 10,
    PopupTutorial = 11,
    PopupSetFirstCharacter = 12,
    PopupCharacterSelect = 13,
    PopupGetReward = 14,
    PopupIngameResult = 15,
    PopupUserInfo = 16,
    PopupAddFriend = 17,
    PopupChatting = 18,
    PopupEventNotification = 19,
    PopupInviteBattleWait = 20,
    PopupPurchaseShop = 21,
    PopupBuyProduct = 22,
    PopupPrepareMulti = 23,
    PopupPrepareBot = 24,
    PopupBuyBattleItem = 25,
}
