/*
 * Takes players through friendship from search and request to chat, battle and parting, and checks
 * the friends page under load, lost connections and late taps. Several games run side by side on
 * one server, and a step taken in one is awaited in the other before the test goes on. The helpers
 * of FriendsTest find rows by nickname and buttons by art, so the same taps work in either
 * language. Where screens would be too slow or too late, the tests go to the database or to
 * UserDataManager directly.
 */
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>The friends page and the search.</summary>
public sealed class FriendshipTests : FriendsTest
{
    [Fact]
    public void Two_strangers_meet_chat_battle_and_part()
    {
        var (mina, juno) = (StandIn.Lobby("Mina"), StandIn.Lobby("준호", characterId: 2, Language.Korean));
        mina.GoTo(LobbyPage.Friends);
        Shot(mina, "friends-empty");
        mina.Tap("Friends_Add");
        Say(mina, "nobody");
        mina.UntilShows("Popup_AddFriend_NoResult");
        Shot(mina, "search-empty");
        mina.Back();
        mina.Tap("Friends_Add");
        // The spaces around the name must not keep the search from finding it.
        Write(mina, "  준호 ");
        mina.Tap("ui/search");
        Shot(mina, "search");
        Assert.Equal(["준호", "0", Account(juno).hash_id], Texts(mina.Find<FriendSearchResultListContent>()));
        mina.Tap("ui/profile");
        Shot(mina, "profile-stranger");
        mina.Tap("Popup_UserInfo_Request");
        mina.UntilShows("Popup_UserInfo_Cancel");
        // The first tap closes the profile, the second the search that lies under it.
        mina.Tap("ui/close");
        mina.Tap("ui/close");
        mina.Tap("Friends_Tab_Requested");
        Assert.Equal(["ui/profile"], Buttons(Row(mina, "준호")));

        // The request must reach Juno's badge before the friends page has been opened there.
        Assert.Equal(["1"], Texts(juno.Find<NoticeUI_FriendTotal>()));
        juno.GoTo(LobbyPage.Friends);
        juno.Tap("Friends_Tab_Received");
        Shot(juno, "friends-received");
        TapInRow(juno, "Mina", "ui/check");
        juno.UntilShows("Friends_Empty_Received");
        Assert.Empty(Texts(juno.Find<NoticeUI_FriendTotal>()));
        juno.Tap("Friends_Tab_Friend");
        mina.Tap("Friends_Tab_Friend");
        Assert.Equal(["준호", "0", "Online"], Texts(Row(mina, "준호")));
        Assert.Contains("1 / 30", mina.VisibleTexts());

        TapInRow(mina, "준호", "ui/chat");
        Shot(mina, "chat-empty");
        Write(mina, "Hello!");
        mina.Tap("ui/send");
        juno.UntilShows("Friends_Unread");
        Shot(juno, "friends-unread");
        TapInRow(juno, "Mina", "ui/chat");
        // Opening the conversation is enough to mark its lines as read.
        Assert.Empty(Texts(juno.Find<NoticeUI_FriendTotal>()));
        Say(juno, "안녕! 한 판 할래?");
        Shot(juno, "chat");
        Assert.All([mina, juno], game => Assert.Equal("Mina : Hello!\n준호 : 안녕! 한 판 할래?\n", Transcript(game)));
        mina.Tap("ui/close");

        TapInRow(mina, "준호", "ui/swords");
        Shot(mina, "invite-wait");
        Shot(juno, "invite-question");
        juno.Tap("PopupAsk_Invite_Battle_No");
        Dismiss(mina, "Popup_Notice_Desc_InviteRejected");
        TapInRow(mina, "준호", "ui/swords");
        juno.Tap("PopupAsk_Invite_Battle_Yes");
        BattleDriver[] players = [new(mina), new(juno)];
        Assert.Equal(PVPGameMode.VS_Friend, PVPGameManager.gameMode);

        // The chat that was open when the battle began must not read this line for its player.
        SendLine(mina, juno, "Good luck!");
        BattleDriver.PlayToEnd(players);
        Array.ForEach(players, player => player.LeaveResult());
        juno.GoTo(LobbyPage.Friends);
        // The line sent during the battle must still be unread here. Juno does not open it, so it
        // is also unread when the friendship ends.
        juno.UntilShows("Friends_Unread");

        // A friend must be open to a new invitation after the battle, and refusing it must leave
        // no popup behind.
        mina.GoTo(LobbyPage.Friends);
        TapInRow(mina, "준호", "ui/swords");
        juno.Tap("PopupAsk_Invite_Battle_No");
        Dismiss(mina, "Popup_Notice_Desc_InviteRejected");
        Assert.Equal(E_Popup.Null, mina.TopPopup);

        SendLine(juno, mina, "Bye!");
        mina.UntilShows("Friends_Unread");
        TapInRow(juno, "Mina", "ui/profile");
        Shot(juno, "profile-friend");
        juno.Tap("Popup_UserInfo_Delete");
        // The first answer is No, so the friendship must still be there to delete the second time.
        juno.Tap("No");
        juno.Tap("Popup_UserInfo_Delete");
        juno.Tap("Yes");
        juno.UntilShows("Popup_UserInfo_Request");
        // Mina's page is only expected to drop the row after a refresh.
        mina.Tap("ui/refresh");
        mina.UntilShows("Friends_Empty_Friend");
        // Both sides had an unread line, "Bye!" and "Good luck!", and with the friendship these
        // must leave the badges too.
        Assert.All([mina, juno], game => Assert.Empty(Texts(game.Find<NoticeUI_FriendTotal>())));
    }

    [Fact]
    public void Presence_is_asked_for_at_most_once_a_second_and_comes_back_with_the_server()
    {
        var (mina, juno) = TwoFriends();
        // Pausing the app takes Juno offline without ending the game.
        juno.App.SetPaused(true);
        mina.Tap("ui/refresh");
        mina.Until(() => !mina.Shows("Friends_Online"));
        Assert.True(mina.Shows("Friends_Offline"));
        Assert.Equal(["ui/profile"], Buttons(Row(mina, "Juno")));

        juno.App.SetPaused(false);
        mina.Step(3);
        // Calls the page's own handler to ask for presence again within the second. Juno is back
        // by now, so a row still not online shows that the question was held back.
        mina.Find<FriendsPanel>().OnScreenChanged((int)LobbyPage.Friends);
        mina.Step(5);
        Assert.False(mina.Shows("Friends_Online"));
        Assert.False(mina.FindAll<Button>().Single(button => button.Node.Name == "ui/refresh").Interactable);
        mina.GoTo(LobbyPage.Home);
        // Lets the second run out, after which coming back to the page must ask again.
        mina.Run(1f);
        mina.GoTo(LobbyPage.Friends);
        Assert.True(mina.Shows("Friends_Online"));
        Assert.False(mina.Shows("Friends_Offline"));

        StandIn.Stop();
        mina.Tap("ui/refresh");
        mina.Tap("Friends_Add");
        Say(mina, "Juno");
        mina.UntilShows("Popup_AddFriend_Fail");
        mina.Tap("ui/close");
        StandIn.Start();
        // Both clients have lost the server, so each refreshes. TapInRow then waits until Juno's
        // row offers the battle button, which an offline friend's row lacks.
        juno.Tap("ui/refresh");
        mina.Tap("ui/refresh");
        TapInRow(mina, "Juno", "ui/swords");
        juno.UntilShows("PopupAsk_Invite_Battle");
    }

    [Fact]
    public void Two_hundred_friends_share_a_few_rows_that_no_nickname_breaks()
    {
        // Markup, great width, a placeholder with an escape, and a long Korean name: each must
        // appear in its row exactly as written.
        string[] odd = ["<color=#ff0000>red</color>", new string('W', 80), "{FriendNick}&lt;", "가나다라마바사아자차카타"];
        int uid = StandIn.CreateAccount("Mina");
        // Writes the accounts and friendships in one transaction, which spares the test 200
        // clients.
        StandIn.Server.Context.Database.Transact(tx =>
        {
            for (var i = 0; i < 200; i++)
            {
                var other = tx.CreateAccount($"device {i}", coin: 0);
                tx.TrySetNick(other.Uid, i < odd.Length ? odd[i] : $"Friend {i}");
                // Stars fall from 199400 for the first friend to 997 for the last, which puts the
                // odd names at the top of the list and "Friend 199" at its end.
                tx.SaveProgress(other with { Star = 997 * (200 - i) });
                tx.AddFriendRequest(uid, other.Uid);
                tx.AcceptFriendRequest(uid, other.Uid);
            }
        });
        var mina = StandIn.Launch("Mina").EnterLobby();
        while (mina.TopPopup != E_Popup.Null)
            mina.Back();
        Display.PixelSize = new Vector2(720, 1600);
        mina.GoTo(LobbyPage.Friends);
        mina.Run(0.5f);
        // Marks three friends as connected in Mina's session alone, so that the picture has online
        // rows although nobody else is running.
        foreach (var friend in Account(mina).friends.Take(3))
            SessionDataManager.AddConnectingFriends(new FriendSession { hash_id = friend.hash_id });
        Shot(mina, "friends-many");
        Assert.All(odd, nick => Assert.Equal(nick, Texts(Row(mina, nick))[0]));
        Assert.All(mina.FindAll<Label>(), label => Assert.False(label.RichText));
        TapInRow(mina, odd[1], "ui/profile");
        Shot(mina, "profile-long");
        mina.Tap("ui/close");
        mina.Run(0.5f);

        // Far more notches than the list needs, so that it stops at its end.
        mina.Wheel(Vector2.Zero, notches: -300);
        TapInRow(mina, "Friend 199", "ui/profile");
        Assert.Contains("Friend 199", Texts(mina.UntilPopup<PopupUserInfo>()));
        // Rows are reused while scrolling: 200 friends must not make more than 12 of them.
        Assert.InRange(mina.FindAll<FriendListContent>().Count, 5, 12);
    }

    [Fact]
    public void A_row_that_a_withdrawn_request_moves_under_the_finger_takes_no_answer_at_once()
    {
        var mina = StandIn.Lobby("Mina");
        string minaId = Account(mina).hash_id;
        var (juno, kai) = (StandIn.NewPlayer("Juno"), StandIn.NewPlayer("Kai"));
        foreach (var asker in (TestGame[])[juno, kai])
            asker.Await((ok, fail) => UserDataManager.SetFriend(minaId, ReqPacketSetFriend.FriendAction.Request, ok, fail));
        int kaiUid = Account(kai).uid;
        mina.GoTo(LobbyPage.Friends);
        mina.Tap("Friends_Tab_Received");
        // Waits for Kai's row too, so that both are in place before the spot is measured.
        Row(mina, "Kai");
        // A fixed point on the screen, not a button: after the withdrawal it lies on Kai's row.
        var spot = GameDriver.CenterOf(Row(mina, "Juno").Node.GetAllInChildren<Button>().Single(b => b.Node.Name == "ui/check").Node);

        // Juno takes the request back just as Mina goes to accept it, and Kai's row slides up into its place.
        juno.Await((ok, fail) => UserDataManager.SetFriend(minaId, ReqPacketSetFriend.FriendAction.Delete, ok, fail));
        mina.Until(() => !mina.FindAll<FriendListContent>().Exists(row => row.data.nick == "Juno"));
        mina.TapAt(spot);
        mina.Run(1f);
        // The database is asked instead of the screen, as only it tells whether the tap accepted
        // Kai. The request must still be open a second later.
        Assert.Equal(
            FriendStatus.Requested, Assert.Single(StandIn.Server.Context.Database.Transact(tx => tx.GetFriends(kaiUid))).status);

        // The same tap on the same spot must count now that the row has been at rest for a second.
        mina.TapAt(spot);
        mina.UntilShows("Friends_Empty_Received");
        Assert.Equal(
            FriendStatus.Friend, Assert.Single(StandIn.Server.Context.Database.Transact(tx => tx.GetFriends(kaiUid))).status);
    }
}
