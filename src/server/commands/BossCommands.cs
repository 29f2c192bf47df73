namespace Vantolo.Server;

/// <summary>The rewards of beaten bosses.</summary>
internal sealed class BossCommands(GameTables tables)
{
    public sealed record ClaimRequest(int bossLevel);

    public static object GetRewards(Transaction tx, Account player, Empty _) =>
        new { uid = player.Uid, info = tx.GetBossRewards(player.Uid) };

    /// <summary>A repeated claim succeeds and gains nothing.</summary>
    public object ClaimReward(Transaction tx, Account player, ClaimRequest request)
    {
        var boss = tables.FindBoss(request.bossLevel) ?? throw Refusal.Unknown("boss level");
        if (!tx.GetBossRewards(player.Uid).Any(reward => reward.bossLevel == boss.level))
            throw Refusal.Denied("That boss has not been beaten.");

        var packs = tx.TryClaimBossReward(player.Uid, boss.level) ? tx.GrantGroup(tables, player.Uid, boss.rewardGroupId) : [];
        var gains = packs.ToLookup(pack => pack.itemType);
        return new
        {
            coin = tx.GetCoin(player.Uid),
            newBattleItems = gains[ItemType.GameItem].Select(pack => new { pack.itemId, pack.itemCount }),
            newCharacters = gains[ItemType.Character].Select(pack => new { characterId = pack.itemId }),
            newCostumes = gains[ItemType.Costume].Select(pack => new { costumeId = pack.itemId }),
        };
    }
}
