/*
 * Builds the account object by joining fields of the account record with lists that it reads
 * through the transaction: characters, costumes, friends, items and boss rewards.
 */
namespace Vantolo.Server;

/// <summary>An account as its owner is shown it: at the login, with new tokens, and whenever the client asks again.</summary>
internal static class AccountReply
{
    /// <summary>
    /// Without tokens both token members are null. Costume ids are wrapped as objects with a
    /// costumeId, and boss rewards are keyed by level, so two rewards of one level would make
    /// ToDictionary throw.
    /// </summary>
    public static object Describe(Transaction tx, Account account, bool isNew = false, LoginTokens? tokens = null)
    {
        int uid = account.Uid;
        return new
        {
            uid,
            nick = account.Nick,
            hash_id = account.HashId,
            coin = account.Coin,
            star = account.Star,
            tier = account.Tier,
            isNew,
            token = tokens?.Command,
            token2 = tokens?.Realtime,
            playLog = account.PlayLog,
            character = new { currentCharacter = account.CurrentCharacter, characterList = tx.GetCharacters(uid) },
            currBossLevel = account.BossLevel,
            currBossFailCount = account.BossFailCount,
            costume = tx.GetCostumeIds(uid).ConvertAll(costumeId => new { costumeId }),
            friends = tx.GetFriends(uid),
            bItems = tx.GetItems(uid),
            bossRewardInfo = tx.GetBossRewards(uid).ToDictionary(reward => reward.bossLevel),
        };
    }
}
