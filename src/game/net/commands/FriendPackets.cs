using System.Text.Json.Serialization;

namespace Vantolo.Game;

/// <summary>Names the player's own account.</summary>
public sealed class ReqPacket_GetFriends : ReqPacketBase
{
    public string hash_id = UserDataManager.userInfo.hash_id;
}

/// <summary>Names the player whose profile is wanted.</summary>
public sealed class ReqPacketGetFriend : ReqPacketBase
{
    public string target_hash_id = "";
}

/// <summary>A change to the relation with another player.</summary>
public sealed class ReqPacketSetFriend : ReqPacketBase
{
    public string hash_id = UserDataManager.userInfo.hash_id;
    public string target_hash_id = "";
    public FriendAction status;

    /// <summary>For a removal: the relation that the player meant to end. The server refuses it when the relation is another.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FriendsSummeryInfo.FriendStatus? ending;

    /// <summary>What to do with the relation.</summary>
    public enum FriendAction
    {
        Request = 0,
        Unknown = 1,
        Accept = 2,
        Delete = 3,
    }
}

/// <summary>The nickname to look for.</summary>
public sealed class ReqPacket_SearchUser : ReqPacketBase
{
    public string nick = "";
}

/// <summary>The account's relations, in every state.</summary>
public sealed class ResPacket_GetFriends
{
    public List<FriendsSummeryInfo> friends = [];
}

/// <summary>Another player's profile.</summary>
public sealed class ResPacketGetFriend
{
    public int uid;
    public string nick = "";
    public string hash_id = "";
    public int currCharacter;
    public Character? character_info;
    public int win;
    public int lose;
    public int draw;
    public int star;
    public int tier;

    private FriendsSummeryInfo.FriendStatus? relation;

    /// <summary>The relation with the asking player as stored, or null when there is none.</summary>
    public FriendsSummeryInfo.FriendStatus? friend_status
    {
        get => relation;
        set => (relation, TellsRelation) = (value, true);
    }

    /// <summary>
    /// False when the reply has no <see cref="friend_status"/>, as from a server older than it: such a profile says
    /// nothing of the relation, although a null would say that there is none.
    /// </summary>
    [JsonIgnore]
    public bool TellsRelation { get; private set; }
}

/// <summary>The players that a search found.</summary>
public sealed class ResPacket_SearchUser
{
    public SearchUserResult[] allUserInfo = [];
}

/// <summary>One player found by a search.</summary>
public sealed class SearchUserResult
{
    public int uid;
    public string nick = "";
    public int star;
    public int tier;
    public string hash_id = "";
}
