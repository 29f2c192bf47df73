/*
 * Plays one client against a scripted server, so that the test decides which replies come, which
 * are wrong and which stay out. EnterLobby logs in and hands back the server's end of the
 * real-time socket, over which invitations arrive. A join or an Invite then asks for the maps, and
 * only after that reply does the battle socket open, to be taken with AcceptBattle. The tests
 * break this chain at chosen points, then check that the battle socket ends closed and what is
 * left on the screen.
 */
namespace Vantolo.Game.Tests;

/// <summary>Both sides of an invitation against a server that is slow, silent or wrong.</summary>
public sealed class InvitationFailureTests : WireTest
{
    private const string Maps = """{"map":[{"grade":2,"id":5}]}""";
    private const string Invitation = """{"action":"frd_battle_invited","data":{"invitor_hash":"h9","room_key":"R1"}}""";
    /// <summary>
    /// Names the grade and map that Maps holds, so only the players are wrong: they are 8 and 9,
    /// while this player's uid is 7, as the rejection below shows.
    /// </summary>
    private const string StrangersMatch = """42["matched_player",{"players":[{"uid":8},{"uid":9}],"grade":2,"map":5}]""";

    /// <summary>
    /// The faults leave the map request unanswered, take the socket without accepting it, follow
    /// the room request with no match, drop the socket, or announce a match between others.
    /// </summary>
    [Theory]
    [InlineData("maps")]
    [InlineData("connection")]
    [InlineData("reply")]
    [InlineData("drop")]
    [InlineData("invalid")]
    public void A_join_that_goes_wrong_ends_without_overlay_or_connection(string fault)
    {
        var realtime = EnterLobby();
        realtime.Send(Invitation);
        Until(() => Game.TopPopup == E_Popup.PopupAsk);
        Game.Tap("PopupAsk_Invite_Battle_Yes");
        var maps = NextRequest("spec/map");
        Assert.True(Loading.Instance.IsLoading());
        if (fault != "maps")
            maps.Succeed(Maps);

        if (fault == "connection")
        {
            Next(Server.Sockets);
        }
        else if (fault != "maps")
        {
            var battle = AcceptBattle();
            Assert.Contains("\"requestedRoomKey\":\"R1\"", Next(battle.Messages));
            battle.Send("""42["error",{"statusCode":411}]""");
            if (fault == "drop")
                battle.Drop();
            else if (fault == "invalid")
                battle.Send(StrangersMatch);
            if (fault != "reply")
                Until(() => SocketIOClient.IsClosed(Battle));
        }

        Game.Until(() => !Loading.Instance.IsLoading());
        Assert.Equal(fault != "invalid", Game.Shows("Popup_Notice_Desc_FriendlyMatchFail"));
        Assert.True(SocketIOClient.IsClosed(Battle) && !PVPGameManager.IsMatching);

        // Nor does the time-out of an ended join speak up later.
        Game.Back();
        Game.Run(16f);
        Assert.False(Game.Shows("Popup_Notice_Desc_FriendlyMatchFail"));
    }

    [Fact]
    public void An_inviter_refuses_others_before_its_socket_opens_and_connects_no_more_once_closed()
    {
        var realtime = EnterLobby();
        var maps = Invite();
        // Comes from h9 while the player waits for h8, with the map request still open, so the
        // refusal cannot depend on a battle socket.
        realtime.Send(Invitation);
        AssertJson(
            """{"action":"frd_battle_reject","uid":7,"nick":"미나","hash_id":"h7","target_hash_id":"h9"}""",
            Next(realtime.Messages));

        Game.Back();
        maps.Succeed(Maps);
        // Proves that the late map reply was taken in, and the steps after it give a connection
        // time to start; without both, the closed check could pass too early.
        Until(() => SpecDataManager.IsMapDownloaded(MapGrade.Hard));
        Game.Step(5);
        Assert.True(SocketIOClient.IsClosed(Battle));
        Assert.Equal(E_Popup.Null, Game.TopPopup);
    }

    [Theory]
    [InlineData("rejected", "Popup_Notice_Desc_InviteRejected")]
    [InlineData("invalid", "Popup_Notice_Match_Fail")]
    [InlineData("battle dropped", "Popup_Notice_Match_Fail")]
    [InlineData("real-time dropped", "Popup_Notice_Desc_InviteFail")]
    public void A_wait_that_ends_under_another_popup_disconnects_at_once_and_closes_when_uncovered(string ending, string notice)
    {
        var realtime = EnterLobby();
        Invite().Succeed(Maps);
        var battle = AcceptBattle();
        Next(battle.Messages);
        PopupAsk.Open().SetAskSetting("OK");
        // Precedes every ending, yet the notices expected differ by ending, so this error must not
        // settle the outcome.
        realtime.Send("""{"action":"error","statusCode":410}""");
        switch (ending)
        {
            case "rejected":
                realtime.Send("""{"action":"frd_battle_rejected"}""");
                break;
            case "invalid":
                battle.Send(StrangersMatch);
                break;
            case "battle dropped":
                battle.Drop();
                break;
            default:
                // The game would reach a server that is still there again within seconds.
                Server.RefusesSockets = true;
                realtime.Drop();
                Until(() => !WebSocketClient.IsOpen(RealTime));
                battle.Send("""42["matched_room",{"roomKey":"R1"}]""");
                Until(() =>
                {
                    Game.Step();
                    return Game.Shows(notice);
                });
                break;
        }

        Until(() => Game.Shows(notice));
        Assert.True(SocketIOClient.IsClosed(Battle) && !PVPGameManager.IsMatching);
        // The first tap closes the notice, the second answers the covering question; the wait
        // beneath has to close by itself.
        Game.Tap("OK");
        Game.Tap("No");
        Assert.Equal(E_Popup.Null, Game.TopPopup);
    }

    /// <summary>A lobby without its pages. Returns the server's end of the real-time socket.</summary>
    private ScriptedSocket EnterLobby()
    {
        LogIn();
        UserDataManager.userInfo.bossRewardInfo?.Clear();
        var realtime = ConnectRealtime();
        var lobby = new SceneLobby();
        Scenes.Activate(nameof(E_SCENE.Lobby), Ui.Screen(lobby));
        lobby.OnSceneShow();
        Game.Step();
        return realtime;
    }

    private ScriptedServer.Request Invite()
    {
        // The map request comes back unanswered, so the caller chooses when the popup may go on to
        // the battle socket.
        PopupManager.Instance.Open<PopupInviteBattleWait>().InitPopup("h8");
        return NextRequest("spec/map");
    }
}
