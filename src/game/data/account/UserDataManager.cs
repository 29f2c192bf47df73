namespace Vantolo.Game;

/// <summary>Holds the player's account, applies every change to it and tells the screens. The server keeps the truth.</summary>
public static partial class UserDataManager
{
    /// <summary>What has changed. <see cref="Any"/> precedes every other type that has ever had a handler.</summary>
    public enum EventType
    {
        None = 0,
        Any = 1,
        NickChanged = 2,
        GainCharacter = 3,
        GainCostume = 4,
        CoinChanged = 5,
        CharacterChanged = 6,
        CostumeChanged = 7,
        FriendChanged = 8,
        BattleItemChanged = 9,
    }

    /// <summary>The account; a blank one until the login.</summary>
    public static UserInfo userInfo => S.UserInfo;

    public static bool isLogined => S.IsLogined;

    private static State S => App.State<State>();

    public static Subscription AddUserInfoChangeEvent(EventType eventType, Action<UserInfo> e) => S.Events.Add(eventType, e);

    public static void RemoveUserInfoChangeEvent(EventType eventType, Action<UserInfo> e) => S.Events.Remove(eventType, e);

    public static void Login(UserInfo res)
    {
        S.IsLogined = true;
        S.UserInfo = res;
        if (res.isNew)
            LocalUserDataManager.ClearLocalUserData();
        InvokeEvent(EventType.Any);
    }

    public static void SetNickName(string nick)
    {
        userInfo.nick = nick;
        InvokeEvent(EventType.NickChanged);
    }

    private static void InvokeEvent(EventType eventType) => S.Events.Raise(eventType);

    private sealed class State
    {
        public UserInfo UserInfo { get; set; } = new();

        public bool IsLogined { get; set; }

        public EventTable<EventType, Action<UserInfo>> Events { get; } = new(EventType.Any, handler => handler(userInfo));

        public OrderKeys OrderKeys { get; } = new();

        public bool IsQuitting { get; set; }

        public bool IsStale { get; set; }

        /// <summary>The server has turned down user/getInfo, as one from before it does.</summary>
        public bool TellsAccountOnlyAtLogin { get; set; }

        public UnansweredPurchase? Unanswered { get; set; }
    }
}
