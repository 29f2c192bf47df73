using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantolo.Server;

// What clients are sent. Times are in seconds unless a member says otherwise.

/// <summary>One side of a match, as both are shown it.</summary>
internal sealed record PlayerInfo(
    string sid, int uid, string nick, string team, int star, UserPlayLog playLog,
    Character? character, UserBattleItemInfo[] items);

/// <summary>
/// A match has been made. A boss match adds the boss's [upper, lower] rates. The layout that the seed is dealt on goes by
/// its fingerprint, so that a client holding an older copy of the map knows to fetch it again.
/// <paramref name="countsFromFirstClear"/> tells the client that leaving before any pair is cleared costs nothing.
/// </summary>
internal sealed record MatchedReply(
    PlayerInfo[] players,
    MapGrade grade,
    int map,
    int seed,
    string roomKey,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int[]? botBlockGroupRate,
    string mapHash,
    bool countsFromFirstClear = true);

/// <summary>The events of the turn that ended, and who moves once <paramref name="delay"/> has passed.</summary>
internal sealed record NextTurnReply(
    int player, double turnTime, double delay, int isTimeOver, string team, JsonElement eventList);

/// <summary>Where the current turn stands; <paramref name="curExtraTurnTime"/> is its age in milliseconds.</summary>
internal sealed record BoardSyncReply(
    bool isValid, string[] boardInfo, int curTurn, string curTeam, double curTurnTime, double curExtraTurnTime, double curDelay)
{
    public static BoardSyncReply NotInPlay { get; } = new(false, [], 0, "", 0, 0, 0);
}

/// <summary>
/// The end of a match. When somebody left it, <paramref name="exitUserId"/> says who; <paramref name="calledOff"/> says
/// that it ended before any pair was cleared, and so counted for nobody; <paramref name="unpaid"/>, that it counted but
/// paid and took nothing, as the two players had had all their paid matches with each other for the day.
/// </summary>
internal sealed record ResultReply(
    TeamResult[] teams,
    PlayerResult[] playersData,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? exitUserId,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool calledOff,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] bool unpaid);

/// <summary>The cells that a side ended with.</summary>
internal sealed record TeamResult(string team, int[] members, int tileCount);

/// <summary>A player's totals after a match.</summary>
internal sealed record PlayerResult(
    int uid, string nick, int tier, int coin, int star, int win, int lose, int draw,
    int currBossLevel, int currBossFailCount, List<UserBattleItemInfo> items);

/// <summary>Why a request was refused.</summary>
internal enum BattleError
{
    BadRequest = 400,
    Forbidden = 403,
    NotFound = 404,
    AlreadyPlaying = 409,
    InvalidFriendlyBattle = 412,
}
