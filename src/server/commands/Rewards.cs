namespace Vantolo.Server;

/// <summary>Gives a player the packs of a reward group.</summary>
internal static class Rewards
{
    /// <summary>
    /// Returns the packs that were given as they are. A costume or a character that the player already has is paid out
    /// in coins instead, so that buying it early does not spoil the prize.
    /// </summary>
    public static List<SpecRewardPack> GrantGroup(this Transaction tx, GameTables tables, int uid, int groupId)
    {
        var given = new List<SpecRewardPack>();
        foreach (var pack in tables.GetRewardGroup(groupId))
        {
            switch (pack.itemType)
            {
                case ItemType.Coin:
                    tx.AddCoin(uid, pack.itemCount);
                    break;
                case ItemType.GameItem:
                    tx.AddItems(uid, (GameItemType)pack.itemId, pack.itemCount);
                    break;
                case ItemType.Costume when !tx.TryAddCostume(uid, pack.itemId):
                    tx.AddCoin(uid, tables.FindCostume(pack.itemId)?.coinPrice ?? 0);
                    continue;
                case ItemType.Character when !tx.TryAddCharacter(uid, pack.itemId):
                    tx.AddCoin(uid, tables.FindCharacter(pack.itemId)?.coinPrice ?? 0);
                    continue;
            }

            given.Add(pack);
        }

        return given;
    }
}
