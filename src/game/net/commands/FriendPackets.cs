namespace Vantolo.Game;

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
