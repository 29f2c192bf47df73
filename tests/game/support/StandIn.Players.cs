namespace Vantolo.Game.Tests;

public sealed partial class StandIn
{
    /// <summary>
    /// A game on an empty screen with its tables, its account and its real-time socket, as start-up leaves them. It has
    /// no bundles: for a screen with mascots, use <see cref="CreateAccount"/> and <see cref="Launch"/>.
    /// </summary>
    public TestGame LogIn(string profile = "Mina", Language language = Language.English)
    {
        var game = Launch(profile, E_SCENE.Null, language);
        SpecDataManager.InitSpec();
        game.Until(() => SpecDataManager.isSpecDataReady);

        var account = game.Await<UserInfo>((ok, fail) => NetRequest_Login.Request(ok, fail));
        UserDataManager.Login(account);
        NetworkManager.SetToken(account.token);

        game.Await((ok, fail) => WebSocketClient.ConnectWebSocket(WebSocketClient.ServerType.RealTime, () => true, ok, fail));
        UserDataManager.RegisterFriendCallbacks();
        SessionDataManager.RegisterFriendCallbacks();
        PVPGameManager.SetMatchOption();
        LocalUserDataManager.LoadLocalUserData();
        foreach (var term in SpecDataManager.specData.localize.Values)
            Localization.SetTerm(term.keyString, term.kr, term.en);
        return game;
    }

    /// <summary>Logs a new account in and gives it a character and a nickname, which also names its profile.</summary>
    public TestGame NewPlayer(string nick = "Mina", int characterId = 1, Language language = Language.English)
    {
        var game = LogIn(nick, language);
        game.Await((ok, fail) => UserDataManager.SetFirstCharacter(characterId, ok, fail));
        Assert.False(game.Await<ResPacketSetNick>((ok, fail) => NetRequest_SetNick.Request(nick, ok, fail)).isBadNick);
        UserDataManager.SetNickName(nick);
        game.Until(() => !UserDataManager.IsRegisteredPacketExist() && !Loading.Instance.IsLoading());
        return game;
    }

    /// <summary>Makes a <see cref="NewPlayer"/> and quits it, ready for <see cref="Launch"/>. Returns its uid.</summary>
    public int CreateAccount(string nick = "Mina", int characterId = 1)
    {
        using var game = NewPlayer(nick, characterId);
        return UserDataManager.userInfo.uid;
    }

    /// <summary>One logged-in player asks, and the other accepts.</summary>
    public static void MakeFriends(TestGame asker, TestGame accepter)
    {
        string askerId = asker.Use(() => UserDataManager.userInfo.hash_id);
        string accepterId = accepter.Use(() => UserDataManager.userInfo.hash_id);
        asker.Await((ok, fail) => UserDataManager.SetFriend(accepterId, ReqPacketSetFriend.FriendAction.Request, ok, fail));
        accepter.Until(() => UserDataManager.GetFriendInfo(askerId) != null);
        accepter.Await((ok, fail) => UserDataManager.SetFriend(askerId, ReqPacketSetFriend.FriendAction.Accept, ok, fail));
        asker.Until(() => UserDataManager.GetFriendInfo(accepterId)?.status == FriendsSummeryInfo.FriendStatus.Friend);
    }
}
