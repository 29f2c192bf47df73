namespace Vantolo.Game;

/// <summary>A player's tally of matches.</summary>
public sealed class UserPlayLog
{
    public int win;
    public int lose;
    public int draw;
}

/// <summary>An owned costume.</summary>
public sealed class UserCostume
{
    public int costumeId;
}

/// <summary>A granted character.</summary>
public sealed class UserCharacter
{
    public int characterId;
}

/// <summary>A number of one battle item.</summary>
public sealed class UserBattleItemInfo
{
    public GameItemType itemId;
    public int itemCount;
}

/// <summary>The reward of a beaten boss level; <see cref="isReward"/> is 0 until it is claimed.</summary>
public sealed class UserBossRewardInfo
{
    public int bossLevel;
    public int isReward;
}

/// <summary>The relation to one other player.</summary>
public sealed class FriendsSummeryInfo
{
    public int uid;
    public FriendStatus status;
    public string nick = "";
    public int star;
    public int tier;
    public string hash_id = "";

    /// <summary>Who has asked: this player, the other one, or both.</summary>
    public enum FriendStatus
    {
        Requested = 0,
        Received = 1,
        Friend = 2,
    }
}
