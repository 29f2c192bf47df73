namespace Vantolo.Game;

/// <summary>The player's account, as the login delivers it. Change it through <see cref="UserDataManager"/>.</summary>
public sealed class UserInfo
{
    public int uid;
    public string nick = "";

    /// <summary>The public name by which players address each other.</summary>
    public string hash_id = "";
    public int coin;
    public int star;
    public int tier;
    public bool isNew;

    /// <summary>The bearer token of the commands.</summary>
    public string token = "";

    /// <summary>The bearer token of the real-time socket.</summary>
    public string token2 = "";
    public UserPlayLog playLog = new();
    public CharacterInfo character = new();

    /// <summary>The next boss level to play.</summary>
    public int currBossLevel;
    public int currBossFailCount;
    public List<UserCostume> costume = [];
    public List<FriendsSummeryInfo> friends = [];
    public List<UserBattleItemInfo> bItems = [];
    public Dictionary<int, UserBossRewardInfo>? bossRewardInfo = [];

    /// <summary>
    /// The server answers a purchase sent again under its request id with the sale it made, instead of selling again. A
    /// server that does not say so may sell twice.
    /// </summary>
    public bool keepsRequestIds;

    private readonly Dictionary<int, UserCostume> ownedCostumeDic = [];

    public bool IsOwnedCostume(int id)
    {
        SyncCostumeDic();
        return ownedCostumeDic.ContainsKey(id);
    }

    // Costumes are only ever appended, so whatever the index lacks is at the end of the list.
    private void SyncCostumeDic()
    {
        for (int i = costume.Count - 1; i >= 0 && ownedCostumeDic.Count < costume.Count; i--)
            ownedCostumeDic.TryAdd(costume[i].costumeId, costume[i]);
    }
}
