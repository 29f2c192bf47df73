namespace Vantolo.Server;

/// <summary>One side of a match: a player with a connection, or the boss, whose moves its opponent's client sends.</summary>
internal sealed class Seat(PlayerInfo info, BattleSession? session)
{
    public const int BossUid = -1;

    public PlayerInfo Info { get; set; } = info;

    /// <summary>Null for the boss.</summary>
    public BattleSession? Session => session;

    public int Uid => Info.uid;

    public string Team => Info.team;

    public bool IsReady { get; set; } = session == null;

    public List<GameItemType> UsedItems { get; } = [];

    /// <summary>Whether the side brought the item and has not used it yet.</summary>
    public bool Holds(GameItemType item) => Info.items.Any(held => held.itemId == item) && !UsedItems.Contains(item);
}
