/*
 * Lists a player's boss rewards and pays them out. A claim passes from the boss table to the
 * player's own rewards, then to the claim mark, and only then to the grant, whose packs are sorted
 * by type into the reply.
 */
namespace Vantolo.Server;

/// <summary>The rewards of beaten bosses.</summary>
internal sealed class BossCommands(GameTables tables)
{
    public sealed record ClaimRequest(int bossLevel);

    public sealed record RewardsReply(int uid, List<UserBossRewardInfo> info);

    /// <summary>The coins that the player now has, and what else the claim gained.</summary>
    public sealed record ClaimReply(
        int coin,
        IEnumerable<ItemGain> newBattleItems,
        IEnumerable<CharacterGain> newCharacters,
        IEnumerable<CostumeRef> newCostumes);

    public sealed record ItemGain(int itemId, int itemCount);

    public sealed record CharacterGain(int characterId);

    public static RewardsReply GetRewards(Transaction tx, Account player, Empty _) =>
        new(player.Uid, tx.GetBossRewards(player.Uid));

    /// <summary>A repeated claim succeeds and gains nothing.</summary>
    public ClaimReply ClaimReward(Transaction tx, Account player, ClaimRequest request)
    {
        var boss = tables.FindBoss(request.bossLevel) ?? throw Refusal.Unknown("boss level");
        // A reward entry for the level is the proof of the win; the level that the client names
        // proves nothing.
        if (!tx.GetBossRewards(player.Uid).Any(reward => reward.bossLevel == boss.level))
            throw Refusal.Denied("That boss has not been beaten.");

        // The mark comes before the grant: when it returns false, packs is empty and nothing is
        // granted.
        var packs = tx.TryClaimBossReward(player.Uid, boss.level) ? tx.GrantGroup(tables, player.Uid, boss.rewardGroupId) : [];
        // A lookup gives an empty sequence for a type that it lacks, so a repeated claim answers
        // with three empty lists.
        var gains = packs.ToLookup(pack => pack.itemType);
        return new ClaimReply(
            tx.GetCoin(player.Uid),
            gains[ItemType.GameItem].Select(pack => new ItemGain(pack.itemId, pack.itemCount)),
            gains[ItemType.Character].Select(pack => new CharacterGain(pack.itemId)),
            gains[ItemType.Costume].Select(pack => new CostumeRef(pack.itemId)));
    }
}
