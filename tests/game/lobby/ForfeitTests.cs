/*
 * Plays a match between two games, cuts one player's connection in the middle and compares the
 * account in the server's database with what that player's lobby then shows. ReturningPlayer
 * prepares the account, BattleDriver takes the turns and FaultyProxy breaks the line. The games
 * share static managers such as UserDataManager, so Use has to select a game before its data is
 * read.
 */
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>A match that the server counted while the player's game was no longer listening.</summary>
public sealed class ForfeitTests : IDisposable
{
    private const int Stars = 50;

    private readonly StandIn server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_player_whose_connection_dropped_mid_match_finds_the_recorded_loss_and_no_spent_item_in_the_lobby()
    {
        using var proxy = new FaultyProxy(server.Server.Address, server.World.Time);
        var mina = server.Lobby("Mina");
        var juno = ReturningPlayer("Juno", via: proxy.Address);
        foreach (var game in (TestGame[])[mina, juno])
        {
            game.Tap("Lobby_Play_Multi");
            game.Tap("Prepare_Play");
        }

        var (stayer, leaver) = (new BattleDriver(mina), new BattleDriver(juno));
        mina.Until(() => stayer.CanMove || leaver.CanMove);
        // Either player may be given the first turn; if it is Mina's, she moves so that Juno's
        // turn can come.
        if (stayer.CanMove)
            stayer.Move();
        leaver.UntilTurn();
        leaver.TapItem();
        juno.UntilShows("Ingame_Item_Desc_BlockMatch");
        leaver.Move();
        // Mina getting her turn shows that Juno's move reached the server before the line is cut.
        stayer.UntilTurn();

        // Refusal is set before the cut, or the game could reconnect at once and carry on with the
        // match.
        proxy.Now = new(Refuses: true);
        proxy.Cut(() => true);
        juno.UntilShows("Popup_Notice_Desc_BattleDisconnected");
        proxy.Now = new();
        juno.Tap("OK");
        juno.UntilScene(E_SCENE.Lobby);
        juno.Until(() => !Loading.Instance.IsLoading());

        juno.Use();
        var stored = server.Server.Context.Database.Transact(tx => tx.FindAccount(UserDataManager.userInfo.uid))!;
        var shown = UserDataManager.userInfo;
        // The loss costs 10 of the 50 stars, so 40 remain beside one recorded defeat.
        Assert.Equal((Stars - 10, 1), (stored.Star, stored.PlayLog.lose));
        Assert.Equal((stored.Coin, stored.Star, stored.Tier, 1), (shown.coin, shown.star, shown.tier, shown.playLog.lose));
        Assert.Equal($"{stored.Star}", juno.FindAll<RankPanel>().Single(panel => panel.autoSync).textRank.Text);
        Assert.Equal(0, UserDataManager.GetGameItemCount(GameItemType.Shuffle));
        Assert.False(UserDataManager.IsLastSelectItemExist());
    }

    /// <summary>A player in the lobby with some stars and one shuffle item, chosen to be taken into the next match.</summary>
    private TestGame ReturningPlayer(string nick, string via)
    {
        using (server.NewPlayer(nick, characterId: 2))
        {
            // Unread notices would cover the lobby on entry and take the taps meant for it.
            foreach (int notice in SpecDataManager.specData.notice.Keys)
                LocalUserDataManager.ReadEventNotification(notice);
            LocalUserDataManager.LastSelectedItem = GameItemType.Shuffle;
            var uid = UserDataManager.userInfo.uid;
            server.Server.Context.Database.Transact(tx =>
            {
                tx.AddItems(uid, GameItemType.Shuffle, 1);
                tx.SaveProgress(tx.FindAccount(uid)! with { Star = Stars });
            });
        }

        // Only this launch goes through the proxy; the account was set up over a direct
        // connection.
        return server.Launch(nick, via: via).EnterLobby();
    }
}
