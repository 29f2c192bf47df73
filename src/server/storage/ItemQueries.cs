namespace Vantolo.Server;

/// <summary>A number of one battle item.</summary>
public sealed record UserBattleItemInfo(GameItemType itemId, int itemCount);

/// <summary>Reads and changes a player's battle items.</summary>
public static class ItemQueries
{
    /// <summary>Every item that the player has ever had: one that is used up stays, with a count of 0.</summary>
    public static List<UserBattleItemInfo> GetItems(this Transaction tx, int uid) => tx.Query(
        $"SELECT item_id, count FROM battle_item WHERE uid = {uid} ORDER BY item_id",
        row => new UserBattleItemInfo((GameItemType)row.GetInt32(0), row.GetInt32(1)));

    public static int GetItemCount(this Transaction tx, int uid, GameItemType item) =>
        tx.QueryInt($"SELECT count FROM battle_item WHERE uid = {uid} AND item_id = {item}") ?? 0;

    /// <summary>Adds items, or with a negative amount uses them up; the count never goes below 0.</summary>
    public static void AddItems(this Transaction tx, int uid, GameItemType item, int amount) => tx.Execute(
        $"""
        INSERT INTO battle_item VALUES ({uid}, {item}, max({amount}, 0))
        ON CONFLICT DO UPDATE SET count = min(max(count + {amount}, 0), {int.MaxValue})
        """);
}
