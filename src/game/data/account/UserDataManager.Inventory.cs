namespace Vantolo.Game;

public static partial class UserDataManager
{
    public static bool IsOwnedCostume(int id) => userInfo.IsOwnedCostume(id);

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

    public static void GainCharacter(int id, bool invokeEvent = true)
    {
        userInfo.character.characterList.Add(new Character { characterId = id });
        if (invokeEvent)
            InvokeEvent(EventType.GainCharacter);
    }

    public static void GainCostume(int id, bool invokeEvent = true)
    {
        userInfo.costume.Add(new UserCostume { costumeId = id });
        if (invokeEvent)
            InvokeEvent(EventType.GainCostume);
    }

    public static void GainGameItem(GameItemType itemType, int count) =>
        SetGameItem(itemType, GetGameItemCount(itemType) + count);

    public static void SetGameItem(GameItemType itemType, int count)
    {
        if (FindItem(itemType) is { } entry)
            entry.itemCount = count;
        else
            userInfo.bItems.Add(new UserBattleItemInfo { itemId = itemType, itemCount = count });
        InvokeEvent(EventType.BattleItemChanged);
    }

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

    public static void ApplyBattleResult(SocketResPacket_PlayerResult playerResult)
    {
        var account = userInfo;
        account.coin = playerResult.coin;
        account.star = playerResult.star;
        account.tier = playerResult.tier;
        account.playLog.win = playerResult.win;
        account.playLog.lose = playerResult.lose;
        account.playLog.draw = playerResult.draw;
        account.currBossLevel = playerResult.currBossLevel;
        account.currBossFailCount = playerResult.currBossFailCount;
        foreach (var item in playerResult.items)
            SetGameItem(item.itemId, item.itemCount);
        SetCoin(playerResult.coin);
    }

    public static void ApplyDailyPurchase(ResPacket_BuyDailyProduct res)
    {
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
        SendBlocking<ResPacket_BuyPackageProduct>(
            (ok, fail) => NetRequest_BuyBattleItem.Request(itemType, count, ok, fail),
            res =>
            {
                ApplyPackagePurchase(res);
                succeed();
            },
            SceneBound.Wrap(() => PopupNotice.Show("Popup_Notice_Desc_Purchase_Fail")));
    }

    private static UserBattleItemInfo? FindItem(GameItemType itemType) => userInfo.bItems.Find(item => item.itemId == itemType);
}
