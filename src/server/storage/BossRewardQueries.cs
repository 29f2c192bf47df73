namespace Vantolo.Server;

/// <summary>The reward of a beaten boss level; <paramref name="isReward"/> is 0 until it has been claimed.</summary>
public sealed record UserBossRewardInfo(int bossLevel, int isReward);

/// <summary>Reads and changes the rewards that a player has earned from bosses.</summary>
public static class BossRewardQueries
{
    public static List<UserBossRewardInfo> GetBossRewards(this Transaction tx, int uid) => tx.Query(
        $"SELECT level, claimed FROM boss_reward WHERE uid = {uid} ORDER BY level",
        row => new UserBossRewardInfo(row.GetInt32(0), row.GetInt32(1)));

    /// <summary>Makes a level's reward claimable. Beating the level again changes nothing.</summary>
    public static void UnlockBossReward(this Transaction tx, int uid, int level) =>
        tx.Execute($"INSERT OR IGNORE INTO boss_reward (uid, level) VALUES ({uid}, {level})");

    /// <summary>True for the one call that finds the reward unlocked and not yet claimed.</summary>
    public static bool TryClaimBossReward(this Transaction tx, int uid, int level) =>
        tx.Execute($"UPDATE boss_reward SET claimed = 1 WHERE uid = {uid} AND level = {level} AND claimed = 0") == 1;
}
