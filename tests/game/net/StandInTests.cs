/*
 * Runs whole clients against a real server over TLS: purchases and settings, chat, matching, a
 * server that dies and a certificate that is refused. Two games can live in one test while the
 * managers are static, so Use or a step of a game comes before the static calls that are meant for
 * it. Callbacks set locals, and Until or Await runs the game until they have been called.
 */
namespace Vantolo.Game.Tests;

/// <summary>The client against the real stand-in, over TLS.</summary>
public sealed class StandInTests : IDisposable
{
    private const SocketIOClient.ServerType Battle = SocketIOClient.ServerType.Battle;

    private readonly StandIn server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Purchases_outfits_and_settings_survive_a_restart()
    {
        var game = server.NewPlayer("Mina", characterId: 2);
        game.Await((ok, _) => UserDataManager.BuyGameItem(GameItemType.Shuffle, 2, ok));
        // Read after the purchase has been confirmed, so the later login must find the reduced
        // balance.
        int coin = UserDataManager.userInfo.coin;
        LocalUserDataManager.LastSelectedItem = GameItemType.Shuffle;
        UserDataManager.SetCostume(2, new Dictionary<CostumeType, SpecCostume>());
        // SetCostume gives no callback here, so the test waits until no packet is pending;
        // disposing of the game earlier could lose the change.
        game.Until(() => !UserDataManager.IsRegisteredPacketExist());
        game.Dispose();

        server.LogIn("Mina");
        var account = UserDataManager.userInfo;
        Assert.Equal(("Mina", coin, 2), (account.nick, account.coin, account.character.currentCharacter));
        // One check covers two things: the remembered item has to be Shuffle again, and the server
        // has to have kept the two that were bought.
        Assert.Equal(2, UserDataManager.GetGameItemCount(LocalUserDataManager.LastSelectedItem));
    }

    [Fact]
    public void A_long_chat_line_reaches_a_friend_in_the_next_frame()
    {
        var (mina, jun) = (server.NewPlayer("Mina"), server.NewPlayer("Jun"));
        StandIn.MakeFriends(mina, jun);
        string line = new('가', 900);

        // Makes the static state Mina's, so the id and the single friend below are hers.
        mina.Use();
        string minaId = UserDataManager.userInfo.hash_id;
        WebSocketRequest_SendChatting.Request(UserDataManager.userInfo.friends.Single().hash_id, line);
        // A single step and no waiting loop: the line has to be in Jun's history, filed under
        // Mina's id, after one frame.
        jun.Step();

        Assert.Equal([new MessageHistory("Mina", line, minaId)], SessionDataManager.GetChattingHistory(minaId)!);
    }

    [Fact]
    public void Two_players_are_matched_and_one_hears_the_other_quit()
    {
        var (mina, jun) = (server.NewPlayer("Mina"), server.NewPlayer("Jun"));
        int matched = 0;
        // Each game must be the current one when it asks for a match. Both callbacks raise the
        // same counter, so 2 means that both sides were told.
        foreach (var game in new[] { mina, jun })
        {
            game.Use();
            PVPGameManager.StartMatching(PVPGameMode.VS_Single, MapGrade.Hard, onMatchingComplete: () => matched++);
        }

        mina.Until(() => matched == 2);
        // Each client lists its own player first, which is why the opponent is players[1] further
        // down.
        Assert.Equal(["Mina", "Jun"], mina.Use(() => PVPGameManager.players.Select(player => player.nick)));
        Assert.Equal(["Jun", "Mina"], jun.Use(() => PVPGameManager.players.Select(player => player.nick)));
        // The same room, map and seed on both sides mean that the two players get the same board.
        Assert.Equal(mina.Use(Board), jun.Use(Board));

        SocketResPacket_BattleExit? exit = null;
        NetResponse_BattleExit.RegisterEvent(res => exit = res);
        mina.Dispose();
        jun.Step();
        Assert.Equal(PVPGameManager.players[1].uid, exit?.exitUserId);

        static (string, int, int) Board() => (PVPGameManager.roomKey, PVPGameManager.gameMapSpec!.id, PVPGameManager.gameMapSeed);
    }

    [Fact]
    public void Matching_fails_when_the_server_dies_and_works_when_it_is_back()
    {
        var game = server.NewPlayer();
        bool hasFailed = false;
        PVPGameManager.StartMatching(PVPGameMode.VS_Single, MapGrade.Hard, onMatchFail: () => hasFailed = true);
        // Nobody else is looking for a match, so after five seconds the client is still waiting on
        // an open connection when the server stops.
        game.Run(5f);
        Assert.Equal(SocketIOClient.States.Open, SocketIOClient.GetState(Battle));

        server.Stop();
        game.Step();
        Assert.True(hasFailed);

        server.Start();
        PVPGameManager.bossLevel = 1;
        game.Await((ok, fail) => PVPGameManager.StartMatching(PVPGameMode.VS_Bot, MapGrade.Hard, null, null, ok, fail));
        // A bot takes the opponent's place and has the uid -1.
        Assert.Equal(-1, PVPGameManager.players[1].uid);
    }

    [Fact]
    public void An_unpinned_certificate_is_refused_on_every_channel()
    {
        var endpoint = server.Endpoint with { CertificateSha256 = new string('0', 64) };
        using var game = new TestGame(server: Task.FromResult(endpoint));
        List<string> heard = [];
        SocketIOClient.SetServerURL(Battle, endpoint.Url, "");
        WebSocketClient.CreatSocket(default, $"wss{endpoint.Url[5..]}/realtime", null, "");

        NetRequest_Check.Request(_ => heard.Add("open"), () => heard.Add("refused"));
        SocketIOClient.ConnectToServer(Battle, () => heard.Add("open"), () => heard.Add("refused"));
        WebSocketClient.ConnectWebSocket(default, null, () => heard.Add("open"), () => heard.Add("refused"));
        game.Until(() => heard.Count == 3);

        Assert.Equal(["refused", "refused", "refused"], heard);
        // The log has to name the certificate three times, once for each channel, which tells
        // these refusals from a server that could not be reached.
        Assert.Equal(3, game.Log.Lines.Count(line => line.Contains("certificate", StringComparison.Ordinal)));
    }
}
