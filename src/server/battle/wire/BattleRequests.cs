using System.Text.Json;

namespace Vantolo.Server;

// What clients send. Only the members that the server believes are declared: names, ranks and the like come from the store.

/// <summary>A request for a match of any mode.</summary>
internal sealed record MatchRequest(
    MapGrade grade,
    MatchRequest.User? user,
    MatchOption? boardSetting,
    MatchRequest.MapChoice? map,
    string? requestedRoomKey,
    int currBossLevel)
{
    public sealed record User(int uid, Inventory? inventory);

    public sealed record Inventory(UserBattleItemInfo?[]? items);

    public sealed record MapChoice(int id);
}

/// <summary>What every packet of a running match says: who acts, and in which room.</summary>
internal record RoomRequest(int uid, string? roomKey);

/// <summary>A tap on a block.</summary>
internal sealed record TouchRequest(int uid, string? roomKey, int x, int y) : RoomRequest(uid, roomKey);

/// <summary>An item chosen for this turn; None withdraws the choice.</summary>
internal sealed record PickItemRequest(int uid, string? roomKey, GameItemType itemId) : RoomRequest(uid, roomKey);

/// <summary>
/// Leaving the match. <paramref name="onlyIfCalledOff"/> says that the player agreed to a match that counts for nobody,
/// and to nothing more.
/// </summary>
internal sealed record GiveUpRequest(int uid, string? roomKey, bool onlyIfCalledOff = false) : RoomRequest(uid, roomKey);

/// <summary>A move. Its events stay raw JSON because they are passed on exactly as they came.</summary>
internal sealed record EndTurnRequest(int uid, string? roomKey, JsonElement eventList) : RoomRequest(uid, roomKey);
