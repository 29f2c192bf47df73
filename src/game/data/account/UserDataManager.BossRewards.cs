namespace Vantolo.Game;

public static partial class UserDataManager
{
    /// <summary>Fetches the table of boss rewards when forced, or when the account has none. A failure ends the game.</summary>
    public static void RefreshBossReward(bool isForce, Action? onSuccess = null)
    {
        var succeed = SceneBound.Wrap(onSuccess);
        if (!isForce && userInfo.bossRewardInfo != null)
        {
            succeed();
            return;
        }

        SendBlocking<ResPacketGetBossRewardInfo>(
            NetRequest_GetBossRewardInfo.Request,
            res =>
            {
                userInfo.bossRewardInfo = res.info.DistinctBy(entry => entry.bossLevel).ToDictionary(entry => entry.bossLevel);
                succeed();
            },
            PacketFail);
    }

    /// <summary>
    /// Claims the rewards that are due, showing each before it claims the next. A failure or a scene change leaves the
    /// rest for the next call.
    /// </summary>
    public static Job GainBossReward() => Job.RunInScene(async () =>
    {
        int[] levels = [.. (userInfo.bossRewardInfo ?? []).Where(entry => entry.Value.isReward == 0).Select(entry => entry.Key)];
        foreach (int level in levels)
        {
            if (await ClaimBossReward(level) is not { } gains)
                return;
            if (gains.Length == 0)
            {
                // The next claim could not bring back an overlay that is still fading out.
                await Wait.While(Loading.Instance.IsLoading);
                continue;
            }

            await Callback.Await((closed, _) => PopupManager.Instance.Open<PopupGetReward>(closed).InitReward(gains));
        }
    });

    /// <summary>What was gained, which is already on the account; null after a failure.</summary>
    private static Task<RewardInfo[]?> ClaimBossReward(int level) => Callback.Await<RewardInfo[]>((done, failed) =>
        SendBlocking<ResPacketSetBossRewardInfo>(
            (ok, fail) => NetRequest_SetBossRewardInfo.Request(level, ok, fail),
            res =>
            {
                if (userInfo.bossRewardInfo?.GetValueOrDefault(level) is { } entry)
                    entry.isReward = 1;
                var gains = ListGains(res);
                Array.ForEach(gains, GainReward);
                done(gains);
            },
            failed));

    private static RewardInfo[] ListGains(ResPacketSetBossRewardInfo res)
    {
        RewardInfo[] coins = res.coin == userInfo.coin ? [] : [new(ItemType.Coin, 0, res.coin - userInfo.coin)];
        return
        [
            .. coins,
            .. res.newBattleItems.Select(item => new RewardInfo(ItemType.GameItem, (int)item.itemId, item.itemCount)),
            .. res.newCharacters.Select(character => new RewardInfo(ItemType.Character, character.characterId, 1)),
            .. res.newCostumes.Select(costume => new RewardInfo(ItemType.Costume, costume.costumeId, 1)),
        ];
    }
}
