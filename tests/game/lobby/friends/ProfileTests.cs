/*
 * Opens the profile popup on the player's own account and on another player's, and checks it
 * against what the server stores. The other player acts by direct requests or through a second
 * game. A change made with UserDataManager.SetFriend is told to the other side over the socket,
 * while NetRequest_SetFriend alone changes the server in silence, and the tests use the difference
 * to make a popup stale or bring it up to date. On another player's profile, the buttons after
 * close and copy stand for the relation: request, cancel, refuse and accept, or delete.
 */
using Vantolo.Server;
using FriendAction = Vantolo.Game.ReqPacketSetFriend.FriendAction;

namespace Vantolo.Game.Tests;

/// <summary>The profile popup in both its forms.</summary>
public sealed class ProfileTests : FriendsTest
{
    [Fact]
    public void The_own_profile_shows_the_record_copies_the_id_and_follows_a_new_nickname()
    {
        var mina = StandIn.Lobby("Mina");
        // Draws count as games, and halves round to the even number: 2 of 3 gives 67, 1 of 8 is
        // 12.5 and gives 12, 3 of 8 is 37.5 and gives 38. With no games at all the share is 0.
        foreach (var (win, lose, draw, percent) in new[] { (0, 0, 0, 0), (2, 1, 0, 67), (1, 4, 3, 12), (3, 4, 1, 38) })
        {
            Account(mina).playLog = new UserPlayLog { win = win, lose = lose, draw = draw };
            mina.Tap(nameof(ProfilePill));
            string[] record = [$"{percent}% won", $"{win}", "Wins", $"{lose}", "Losses", $"{draw}", "Draws"];
            Assert.Equal(record, Texts(mina.UntilPopup<PopupUserInfo>())[^record.Length..]);
            mina.Back();
        }

        mina.Tap(nameof(ProfilePill));
        Shot(mina, "profile-own");
        Assert.Equal(["ui/close", "ui/pencil", "ui/copy"], Buttons(mina.Find<PopupUserInfo>()));
        mina.Tap("ui/copy");
        Dismiss(mina, "Popup_Notice_Desc_CopyComplete");
        Assert.Equal(Account(mina).hash_id, Device.Clipboard.Text);

        mina.Tap("ui/pencil");
        Say(mina, "Minnie");
        Dismiss(mina, "Popup_Notice_Desc_SetNickSuccess");
        Assert.Contains("Minnie", Texts(mina.UntilPopup<PopupUserInfo>()));
    }

    [Fact]
    public void A_nickname_is_twelve_characters_as_seen_in_the_field_and_on_the_server()
    {
        // Twelve characters as seen: one flag, one hand and ten syllables. In UTF-16 it is 18
        // units, since the flag and the toned hand take four each, so a limit of twelve on the
        // string's length would cut it short.
        const string Nick = "🇰🇷👍🏽열글자까지는괜찮아요";
        var mina = StandIn.Lobby("Mina");
        mina.Tap(nameof(ProfilePill));
        mina.Tap("ui/pencil");

        // A keyboard sends the flag's two letters and the hand's tone one by one; there is no room for more.
        foreach (var typed in new[] { "🇰", "🇷", "👍", "🏽", "열글자까지는괜찮아요", "🇯🇵", "x" })
            Write(mina, typed);
        mina.Press(Key.Enter);
        Dismiss(mina, "Popup_Notice_Desc_SetNickSuccess");

        Assert.Contains(Nick, Texts(mina.UntilPopup<PopupUserInfo>()));
        Assert.Equal(Nick, StandIn.Server.Context.Database.Transact(tx => tx.FindAccount(Account(mina).uid))!.Nick);
    }

    [Fact]
    public void Another_players_profile_updates_their_row_and_answers_or_withdraws_a_request()
    {
        var (mina, juno) = (StandIn.Lobby("Mina", language: Language.Korean), StandIn.NewPlayer("Juno", characterId: 3));
        var (minaId, junoUid) = (Account(mina).hash_id, Account(juno).uid);
        void JunoAsks() =>
            juno.Await((ok, fail) => UserDataManager.SetFriend(minaId, ReqPacketSetFriend.FriendAction.Request, ok, fail));
        // Written straight to the database before the request, so the 1,240 found in the row below
        // can only stem from the server.
        StandIn.Server.Context.Database.Transact(tx => tx.SaveProgress(tx.FindAccount(junoUid)! with { Star = 1240 }));
        JunoAsks();
        mina.GoTo(LobbyPage.Friends);
        mina.Tap("Friends_Tab_Received");
        TapInRow(mina, "Juno", "ui/profile");
        Shot(mina, "profile-received");
        Assert.Contains("1,240", Texts(Row(mina, "Juno")));
        Assert.Equal(
            ["ui/close", "ui/copy", "Popup_UserInfo_Refuse", "Popup_UserInfo_Accept"], Buttons(mina.Find<PopupUserInfo>()));

        // Each tap names a button that the preceding answer brings up: refusing leaves Request,
        // requesting leaves Cancel, and Yes to the question leads back to Request.
        mina.Tap("Popup_UserInfo_Refuse");
        mina.Tap("Popup_UserInfo_Request");
        mina.Tap("Popup_UserInfo_Cancel");
        mina.Tap("Yes");
        mina.UntilShows("Popup_UserInfo_Request");
        mina.Tap("ui/close");

        // A second request is refused from the row itself, without the profile, and must be gone
        // on Juno's side too.
        JunoAsks();
        TapInRow(mina, "Juno", "ui/close");
        mina.UntilShows("Friends_Empty_Received");
        Assert.Empty(StandIn.Server.Context.Database.Transact(tx => tx.GetFriends(junoUid)));

        JunoAsks();
        TapInRow(mina, "Juno", "ui/profile");
        mina.Tap("Popup_UserInfo_Accept");
        mina.UntilShows("Popup_UserInfo_Delete");
    }

    [Fact]
    public void Relation_buttons_follow_the_server_and_a_stale_cancel_keeps_the_friendship()
    {
        var (mina, juno) = (StandIn.Lobby("Mina"), StandIn.NewPlayer("Juno", characterId: 3));
        var (minaId, junoUid) = (Account(mina).hash_id, Account(juno).uid);
        // Goes to the server without UserDataManager, so Mina's game hears nothing and its list
        // and popup keep the old relation.
        void JunoQuietly(ReqPacketSetFriend.FriendAction action) =>
            juno.Await<FriendsSummeryInfo>((ok, fail) => NetRequest_SetFriend.Request(minaId, action, ok, fail));
        void JunoTells(ReqPacketSetFriend.FriendAction action) =>
            juno.Await((ok, fail) => UserDataManager.SetFriend(minaId, action, ok, fail));
        // Finds the popup anew at each call, because its buttons change while it stays open; the
        // two skipped are close and copy.
        string[] RelationButtons() => Buttons(mina.Find<PopupUserInfo>())[2..];

        mina.GoTo(LobbyPage.Friends);
        mina.Tap("Friends_Add");
        Say(mina, "Juno");
        mina.Tap("ui/profile");
        mina.Tap("Popup_UserInfo_Request");
        mina.UntilShows("Popup_UserInfo_Cancel");

        // Accepted without a word on the socket: the popup still offers to take the request back.
        JunoQuietly(ReqPacketSetFriend.FriendAction.Accept);
        mina.Tap("Popup_UserInfo_Cancel");
        mina.Tap("Yes");
        // The cancel comes after the acceptance and must not undo it: the popup switches to
        // Delete, and the server still lists the friend.
        Dismiss(mina, "Popup_Notice_Desc_FriendChanged");
        Assert.Equal(["Popup_UserInfo_Delete"], RelationButtons());
        Assert.Equal(
            FriendStatus.Friend, Assert.Single(StandIn.Server.Context.Database.Transact(tx => tx.GetFriends(junoUid))).status);

        // Removals and requests that the socket brings change the open popup.
        JunoTells(ReqPacketSetFriend.FriendAction.Delete);
        mina.UntilShows("Popup_UserInfo_Request");
        JunoTells(ReqPacketSetFriend.FriendAction.Request);
        mina.UntilShows("Popup_UserInfo_Accept");
        Assert.Equal(["Popup_UserInfo_Refuse", "Popup_UserInfo_Accept"], RelationButtons());

        // Opening the popup asks the server, whatever the list last heard.
        mina.Tap("ui/close");
        // A second layer is open below the profile, the one that Friends_Add brought up.
        mina.Tap("ui/close");
        JunoQuietly(ReqPacketSetFriend.FriendAction.Delete);
        mina.Tap("Friends_Tab_Received");
        TapInRow(mina, "Juno", "ui/profile");
        mina.UntilShows("Popup_UserInfo_Request");
        Assert.Equal(["Popup_UserInfo_Request"], RelationButtons());
        mina.UntilShows("Friends_Empty_Received");
    }

    [Fact]
    public void A_server_that_does_not_tell_the_relation_leaves_it_to_the_list()
    {
        // Stands between Mina and the server and keeps friend_status out of the replies to
        // user/getFriendInfo; Juno connects directly.
        using var older = new OlderServer(StandIn.Server, ("user/getFriendInfo", "friend_status"));
        var (mina, juno) = (StandIn.Lobby("Mina", via: older.Address), StandIn.Lobby("Juno", characterId: 2));
        StandIn.MakeFriends(mina, juno);
        var (minaId, junoUid) = (Account(mina).hash_id, Account(juno).uid);
        mina.GoTo(LobbyPage.Friends);

        TapInRow(mina, "Juno", "ui/profile");
        mina.UntilShows("Popup_UserInfo_Delete");
        // Makes sure that a reply really was altered; otherwise Delete could come from the
        // server's own answer and the test would prove nothing.
        Assert.Equal(1, older.RepliesChanged);
        Assert.Equal(["Popup_UserInfo_Delete"], RelationButtons(mina));
        mina.Tap("ui/close");
        TapInRow(mina, "Juno", "ui/profile");

        mina.Tap("Popup_UserInfo_Delete");
        mina.Tap("Yes");
        mina.UntilShows("Popup_UserInfo_Request");
        Assert.Empty(StandIn.Server.Context.Database.Transact(tx => tx.GetFriends(junoUid)));
        // Juno's game has to drop Mina from its list as well, though nobody touched it.
        juno.Until(() => UserDataManager.GetFriendInfo(minaId) is null);
        mina.Tap("ui/close");
        mina.UntilShows("Friends_Empty_Friend");
    }

    [Fact]
    public void A_button_that_the_other_player_changes_under_the_finger_takes_no_tap_at_once()
    {
        var (mina, juno) = TwoFriends();
        int junoUid = Account(juno).uid;
        TapInRow(mina, "Juno", "ui/profile");
        mina.UntilShows("Popup_UserInfo_Delete");
        mina.Run(0.5f);
        // Taken while Delete is there, since Request will stand at the same place and the taps
        // must land where the finger was.
        var spot = GameDriver.CenterOf(mina.FindAll<Button>().Single(button => button.Node.Name == "Popup_UserInfo_Delete").Node);

        EndFriendship(juno, "Mina");
        mina.UntilShows("Popup_UserInfo_Request");
        mina.TapAt(spot);
        // Gives a request that the tap should not have sent time to reach the server.
        mina.Run(1f);
        Assert.Equal(E_Popup.PopupUserInfo, mina.TopPopup);
        Assert.Empty(StandIn.Server.Context.Database.Transact(tx => tx.GetFriends(junoUid)));

        // A moment later the new button is the player's to tap.
        mina.TapAt(spot);
        mina.UntilShows("Popup_UserInfo_Cancel");
        // From Juno's side Mina's request is Received, which shows that the second tap got
        // through.
        Assert.Equal(
            FriendStatus.Received, Assert.Single(StandIn.Server.Context.Database.Transact(tx => tx.GetFriends(junoUid))).status);
    }

    /// <summary>
    /// The other player removes the friendship, or answers the request, while the question that would remove it is open:
    /// the question closes, and a notice says what happened.
    /// </summary>
    [Theory]
    [InlineData(true, FriendAction.Delete, "Popup_Notice_Desc_FriendEnded", "Popup_UserInfo_Request")]
    [InlineData(false, FriendAction.Accept, "Popup_Notice_Desc_RequestAccepted", "Popup_UserInfo_Delete")]
    [InlineData(false, FriendAction.Delete, "Popup_Notice_Desc_RequestDeclined", "Popup_UserInfo_Request")]
    public void A_question_whose_relation_the_other_player_changes_first_gives_way_to_a_notice_of_the_change(
        bool areFriends, FriendAction change, string notice, string button)
    {
        var (mina, juno) = (StandIn.Lobby("Mina"), StandIn.Lobby("Juno", characterId: 2));
        var (minaId, junoId, junoUid) = (Account(mina).hash_id, Account(juno).hash_id, Account(juno).uid);
        mina.GoTo(LobbyPage.Friends);
        string question;
        if (areFriends)
        {
            StandIn.MakeFriends(mina, juno);
            TapInRow(mina, "Juno", "ui/profile");
            mina.Tap("Popup_UserInfo_Delete");
            question = "Popup_Ask_Friend_Delete";
        }
        else
        {
            mina.Tap("Friends_Add");
            Say(mina, "Juno");
            mina.Tap("ui/profile");
            mina.Tap("Popup_UserInfo_Request");
            // Juno can only answer a request that has arrived, so the test waits for it before
            // Mina opens the question.
            juno.Until(() => UserDataManager.GetFriendInfo(minaId) is not null);
            mina.Tap("Popup_UserInfo_Cancel");
            question = "Popup_Ask_Friend_Cancel";
        }

        mina.UntilShows(question);
        juno.Await((ok, fail) => UserDataManager.SetFriend(minaId, change, ok, fail));
        Dismiss(mina, notice);
        // Leaves time for the question to reappear or the popup to close, so the checks below hold
        // for a settled screen.
        mina.Run(1f);
        Assert.Equal(E_Popup.PopupUserInfo, mina.TopPopup);
        Assert.False(mina.Shows(question));
        Assert.Equal([button], RelationButtons(mina));
        var stored = StandIn.Server.Context.Database.Transact(tx => tx.GetFriends(junoUid));
        // Juno's side holds one friend after Accept and nothing after Delete, whether that ended a
        // friendship or declined a request; Mina's own list must agree.
        Assert.Equal(change == FriendAction.Accept ? [FriendStatus.Friend] : [], stored.Select(friend => friend.status));
        Assert.Equal(change == FriendAction.Accept, mina.Use(() => UserDataManager.GetFriendInfo(junoId)) is not null);
    }

    private static string[] RelationButtons(TestGame game) => Buttons(game.Find<PopupUserInfo>())[2..];

    /// <summary>From the player's own profile of the friend, as they would.</summary>
    private static void EndFriendship(TestGame game, string friend)
    {
        TapInRow(game, friend, "ui/profile");
        game.Tap("Popup_UserInfo_Delete");
        game.Tap("Yes");
        // The button appears only when the removal has gone through, so the caller can rely on it.
        game.UntilShows("Popup_UserInfo_Request");
        game.Tap("ui/close");
    }
}
