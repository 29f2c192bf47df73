namespace Vantolo.Game.Tests;

/// <summary>Invitations between two games on the real server.</summary>
public sealed class InvitationTests : FriendsTest
{
    [Theory]
    [InlineData("cancelled")]
    [InlineData("dismissed")]
    [InlineData("undelivered")]
    public void After_an_invitation_that_came_to_nothing_both_kinds_of_match_work(string ending)
    {
        var (mina, juno) = TwoFriends();
        // Has to come before the tap: the invitation must find Juno's game already paused, and so
        // end as undelivered. The other endings pass false here.
        juno.App.SetPaused(ending == "undelivered");
        TapInRow(mina, "Juno", "ui/swords");
        if (ending == "undelivered")
        {
            Dismiss(mina, "Popup_Notice_Desc_InviteFail");
            juno.App.SetPaused(false);
        }
        else if (ending == "cancelled")
        {
            juno.UntilShows("PopupAsk_Invite_Battle");
            mina.Tap("Cancel");
            juno.Tap("PopupAsk_Invite_Battle_Yes");
            Dismiss(juno, "Popup_Notice_Desc_FriendlyMatchFail");
        }
        else
        {
            juno.UntilShows("PopupAsk_Invite_Battle");
            juno.Back();
            Dismiss(mina, "Popup_Notice_Desc_InviteRejected");
        }

        StartRandomMatch(mina);
        StartRandomMatch(juno);
        AssertMatchBegins(mina, juno, PVPGameMode.VS_Single);
        foreach (var game in (TestGame[])[mina, juno])
        {
            game.Use();
            SocketIOClient.DisConnectServer(SocketIOClient.ServerType.Battle);
            SceneGame.LeaveToLobby();
        }

        juno.UntilScene(E_SCENE.Lobby);
        mina.UntilScene(E_SCENE.Lobby);
        mina.GoTo(LobbyPage.Friends);
        TapInRow(mina, "Juno", "ui/swords");
        juno.Tap("PopupAsk_Invite_Battle_Yes");
        AssertMatchBegins(mina, juno, PVPGameMode.VS_Friend);
    }

    /// <summary>
    /// Juno first waits for a random match, so Mina is refused without a tap by Juno. Later Sora's
    /// question lies over Mina's, and No then Yes must reach Sora and Mina in that order.
    /// </summary>
    [Fact]
    public void Each_question_answers_its_own_invitation_and_a_busy_player_is_not_asked()
    {
        var (mina, juno) = TwoFriends();
        var sora = StandIn.Lobby("Sora", characterId: 3);
        StandIn.MakeFriends(sora, juno);
        sora.GoTo(LobbyPage.Friends);
        StartRandomMatch(juno);
        TapInRow(mina, "Juno", "ui/swords");
        Dismiss(mina, "Popup_Notice_Desc_InviteRejected");
        juno.Tap("Cancel");

        TapInRow(mina, "Juno", "ui/swords");
        juno.UntilShows("PopupAsk_Invite_Battle");
        TapInRow(sora, "Juno", "ui/swords");
        // Both questions have the same buttons, so No may be tapped only once the top one is known
        // to be Sora's.
        juno.Until(() => juno.VisibleTexts().Exists(text => text.StartsWith("Sora invites", StringComparison.Ordinal)));
        juno.Tap("PopupAsk_Invite_Battle_No");
        Dismiss(sora, "Popup_Notice_Desc_InviteRejected");
        juno.Tap("PopupAsk_Invite_Battle_Yes");
        AssertMatchBegins(mina, juno, PVPGameMode.VS_Friend);
    }

    private static void StartRandomMatch(TestGame game)
    {
        game.GoTo(LobbyPage.Home);
        game.Tap("Lobby_Play_Multi");
        game.Tap("Prepare_Play");
    }

    private static void AssertMatchBegins(TestGame one, TestGame other, PVPGameMode mode)
    {
        BattleDriver[] players = [new(one), new(other)];
        // One player able to move is enough to know that the battle runs; the mode is then checked
        // in both games.
        one.Until(() => players.Any(player => player.CanMove));
        Assert.All(players, player => Assert.Equal(mode, player.Game.Use(() => PVPGameManager.gameMode)));
    }
}
