/*
 * Keeps the coins, battle items, characters and costumes of the in-memory account in step with
 * matches, purchases and rewards. Server results enter through the Apply methods, which hand their
 * values to the Set and Gain methods; these write to the shared userInfo, and the public ones then
 * tell the screens by an event. Set overwrites with a total, while Gain adds to what is held.
 * BuyGameItem sends a request and changes the account only once the reply arrives.
 */
namespace Vantolo.Game;

public static partial class UserDataManager
{
    public static bool IsOwnedCostume(int id) => userInfo.IsOwnedCostume(id);

    /// <summary>
    /// An owned costume whose id has no spec entry matches no type, since its position is then
    /// null.
    /// </summary>
    public static bool IsAnyCostumeOwn(CostumeType costumeType) =>
        userInfo.costume.Exists(owned => SpecDataManager.GetCostume(owned.costumeId)?.position == costumeType);

    public static int GetGameItemCount(GameItemType itemType) => FindItem(itemType)?.itemCount ?? 0;

    /// <summary>False only when an item is selected for the next match and none of it is left.</summary>
    public static bool IsLastSelectItemExist() =>
        LocalUserDataManager.LastSelectedItem == GameItemType.None || GetGameItemCount(LocalUserDataManager.LastSelectedItem) > 0;

    public static void SetCoin(int coin, bool invokeEvent = true)
    {
        userInfo.coin = coin;
        if (invokeEvent)
            InvokeEvent(EventType.CoinChanged);
    }

    /// <summary>Owning is once: a character that is owned already stays as it is.</summary>
    public static void GainCharacter(int id, bool invokeEvent = true)
    {
        if (userInfo.character.IsOwnedCharacter(id))
            return;

        userInfo.character.characterList.Add(new Character { characterId = id });
        if (invokeEvent)
            InvokeEvent(EventType.GainCharacter);
    }

    /// <inheritdoc cref="GainCharacter"/>
    public static void GainCostume(int id, bool invokeEvent = true)
    {
        // Returning before the event lets ApplyServerAccount pass in the whole list of costumes
        // and announce just the new ones.
        if (userInfo.IsOwnedCostume(id))
            return;

        // Append only, and without duplicates: UserInfo's index compares its size with this list's
        // and fills itself from the end.
        userInfo.costume.Add(new UserCostume { costumeId = id });
        if (invokeEvent)
            InvokeEvent(EventType.GainCostume);
    }

    public static void GainGameItem(GameItemType itemType, int count) =>
        SetGameItem(itemType, GetGameItemCount(itemType) + count);

    /// <summary>
    /// An entry set to zero stays in the list, and the event is raised even if the count is
    /// unchanged.
    /// </summary>
    public static void SetGameItem(GameItemType itemType, int count)
    {
        if (FindItem(itemType) is { } entry)
            entry.itemCount = count;
        else
            userInfo.bItems.Add(new UserBattleItemInfo { itemId = itemType, itemCount = count });
        InvokeEvent(EventType.BattleItemChanged);
    }

    /// <summary>
    /// For coins and items the count is added; for a character or costume it is ignored, and one
    /// already owned gives nothing. Other types change nothing.
    /// </summary>
    public static void GainReward(RewardInfo reward)
    {
        switch (reward.type)
        {
            case ItemType.Coin:
                SetCoin(userInfo.coin + reward.count);
                break;
            case ItemType.GameItem:
                GainGameItem((GameItemType)reward.id, reward.count);
                break;
            case ItemType.Character:
                GainCharacter(reward.id);
                break;
            case ItemType.Costume:
                GainCostume(reward.id);
                break;
        }
    }

    public static void ApplyBattleResult(SocketResPacket_PlayerResult result)
    {
        var log = new UserPlayLog { win = result.win, lose = result.lose, draw = result.draw };
        SetStanding(result.coin, result.star, result.tier, log, result.currBossLevel, result.currBossFailCount);
        foreach (var item in result.items)
            SetGameItem(item.itemId, item.itemCount);
        // SetStanding has already stored the coins silently; this raises CoinChanged, once rank
        // and items are in place too.
        SetCoin(result.coin);
    }

    public static void ApplyDailyPurchase(ResPacket_BuyDailyProduct res)
    {
        // The balance must come first, because a coin reward adds to it: 500 with a reward of 100
        // ends at 600, but the other way round the 100 would be overwritten.
        SetCoin(res.coin);
        Array.ForEach(res.rewards, GainReward);
    }

    public static void ApplyPackagePurchase(ResPacket_BuyPackageProduct res)
    {
        SetCoin(res.coin);
        if (res.bitem != null)
            SetGameItem(res.bitem.itemId, res.bitem.itemCount);
    }

    public static void BuyGameItem(GameItemType itemType, int count, Action? onSuccess = null)
    {
        var succeed = SceneBound.Wrap(onSuccess);
        // The text identifies the order, so the same item and count bought again while an answer
        // is missing reuses its request id.
        Purchase<ResPacket_BuyPackageProduct>(
            $"battle item {itemType} x {count}",
            (requestId, ok, fail) => NetRequest_BuyBattleItem.Request(itemType, count, requestId, ok, fail),
            res =>
            {
                ApplyPackagePurchase(res);
                succeed();
            },
            SceneBound.Wrap(() => PopupNotice.Show("Popup_Notice_Desc_Purchase_Fail")));
    }

    /// <summary>What the server settles at the end of a match; the caller raises the events.</summary>
    private static void SetStanding(int coin, int star, int tier, UserPlayLog playLog, int bossLevel, int bossFailCount)
    {
        var account = userInfo;
        (account.coin, account.star, account.tier) = (coin, star, tier);
        (account.playLog.win, account.playLog.lose, account.playLog.draw) = (playLog.win, playLog.lose, playLog.draw);
        (account.currBossLevel, account.currBossFailCount) = (bossLevel, bossFailCount);
    }

    private static UserBattleItemInfo? FindItem(GameItemType itemType) => userInfo.bItems.Find(item => item.itemId == itemType);
}
