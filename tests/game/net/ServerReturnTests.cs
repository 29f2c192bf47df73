namespace Vantolo.Game.Tests;

/// <summary>A server that stops under a player in the lobby and comes back at the same address.</summary>
public sealed class ServerReturnTests : IDisposable
{
    private readonly StandIn server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_lobby_says_that_the_server_has_gone_and_that_it_is_back_and_plays_on_without_a_restart()
    {
        var (mina, juno) = (server.Lobby("Mina"), server.NewPlayer("Juno"));
        server.Stop();
        mina.UntilShows("Lobby_Connection_Lost");
        mina.Run(10f);
        Assert.True(mina.Shows("Lobby_Connection_Lost"));

        server.Start();
        mina.UntilShows("Lobby_Connection_Back");
        mina.Run(4f);
        Assert.False(mina.Shows("Lobby_Connection_Back"));
        Assert.True(mina.Use(() => WebSocketClient.IsOpen(WebSocketClient.ServerType.RealTime)));

        // The real-time socket carries a friend's request again, and the friends page shows it.
        juno.Until(() => WebSocketClient.IsOpen(WebSocketClient.ServerType.RealTime), seconds: 30f);
        var minaId = mina.Use(() => UserDataManager.userInfo.hash_id);
        juno.Await((ok, fail) => UserDataManager.SetFriend(minaId, ReqPacketSetFriend.FriendAction.Request, ok, fail));
        mina.GoTo(LobbyPage.Friends);
        mina.Tap("Friends_Tab_Received");
        mina.Until(() => mina.VisibleTexts().Contains("Juno"));
    }

    [Fact]
    public void A_battle_that_loses_the_server_leaves_the_player_in_a_lobby_that_says_so_until_it_is_back()
    {
        var mina = server.Lobby("Mina");
        mina.Tap("Lobby_Play_Boss");
        mina.Tap("Prepare_Play");
        mina.UntilScene(E_SCENE.Game);
        server.Stop();
        mina.UntilShows("Popup_Notice_Desc_BattleDisconnected");
        mina.Tap("OK");
        mina.UntilScene(E_SCENE.Lobby);
        mina.Run(1f);
        Assert.True(mina.Shows("Lobby_Connection_Lost"));

        server.Start();
        mina.UntilShows("Lobby_Connection_Back");
    }
}
