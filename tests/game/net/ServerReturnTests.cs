/*
 * Stops and restarts a real server while players are in the lobby, in a battle or in the shop, and
 * checks what the screen says and what works afterwards. The tests share one pattern: bring
 * players to a place, stop the server, wait for the lost-connection text, start the server and
 * wait for the text that it is back. Several games run in one process, so state in static classes
 * such as UserDataManager is read through a player's Use, which picks whose state it is.
 */
namespace Vantolo.Game.Tests;

/// <summary>A server that stops under a player in the lobby and comes back at the same address.</summary>
public sealed class ServerReturnTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts with a server of
    /// its own, and Dispose ends it.
    /// </summary>
    private readonly StandIn server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_lobby_says_that_the_server_has_gone_and_that_it_is_back_and_plays_on_without_a_restart()
    {
        var (mina, juno) = (server.Lobby("Mina"), server.NewPlayer("Juno"));
        server.Stop();
        mina.UntilShows("Lobby_Connection_Lost");
        // Ten more seconds without a server show that the line stays for as long as the connection
        // is away, unlike the line that it is back, which must be gone within four seconds.
        mina.Run(10f);
        Assert.True(mina.Shows("Lobby_Connection_Lost"));

        server.Start();
        mina.UntilShows("Lobby_Connection_Back");
        mina.Run(4f);
        Assert.False(mina.Shows("Lobby_Connection_Back"));
        // The client has reopened the socket by itself; the test never asks it to connect.
        Assert.True(mina.Use(() => WebSocketClient.IsOpen(WebSocketClient.ServerType.RealTime)));

        // The real-time socket carries a friend's request again, and the friends page shows it.
        juno.Until(() => WebSocketClient.IsOpen(WebSocketClient.ServerType.RealTime), seconds: 30f);
        // The id is read as Mina but used by Juno in the next line, so it has to be fetched before
        // Juno's call.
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
        // The lobby is entered after the connection was lost, so it has to show the present state
        // and cannot rely on hearing the moment of the loss.
        mina.UntilScene(E_SCENE.Lobby);
        mina.Run(1f);
        Assert.True(mina.Shows("Lobby_Connection_Lost"));

        server.Start();
        mina.UntilShows("Lobby_Connection_Back");
    }

    [Fact]
    public void The_daily_shop_that_could_not_load_while_the_server_was_away_loads_as_it_comes_back()
    {
        var mina = server.Lobby("Mina");
        server.Stop();
        mina.UntilShows("Lobby_Connection_Lost");
        mina.GoTo(LobbyPage.Shop);
        mina.UntilShows("Shop_LoadFailed");
        // No product list may stand beside the failure text, which also makes the later count
        // above zero proof of a fresh load.
        Assert.Empty(mina.FindAll<DailyProductListContent>());

        server.Start();
        mina.UntilShows("Lobby_Connection_Back");
        // Nothing is tapped after the restart, so the shop has to load again on its own and clear
        // its failure text.
        mina.Until(() => mina.FindAll<DailyProductListContent>().Count > 0 && !mina.Shows("Shop_LoadFailed"));
        // The failed load must not leave a popup over the page either.
        Assert.Equal(E_Popup.Null, mina.TopPopup);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    public void The_reconnecting_line_covers_no_control_and_no_text_on_any_lobby_page_at_any_size(Language language)
    {
        var mina = server.Lobby("Mina", language: language);
        // A friend gives the friends page a row with buttons, whose place is measured below.
        StandIn.MakeFriends(server.NewPlayer("Juno"), mina);

        // The pages show all that they have, today's picks and their countdown too.
        mina.GoTo(LobbyPage.Shop);
        mina.Until(() => mina.FindAll<DailyProductListContent>().Count > 0);
        mina.GoTo(LobbyPage.Friends);
        var topRow = mina.Find<FriendsPanel>().Node.GetAllInChildren<Button>()[0].Node;
        // Taken while the connection is up, to be compared at the end with the place of the same
        // row once the line has come and gone.
        var placed = topRow.Rect.WorldBounds;
        server.Stop();
        mina.UntilShows("Lobby_Connection_Lost");
        var line = mina.Find<ConnectionStrip>().Node;
        // Faults are gathered and not asserted one by one, so that one run names every size and
        // page that fails.
        List<string> faults = [];
        // The sizes take in small and large portrait, a very tall screen and two landscape ones,
        // since the line and the pages are laid out anew for each.
        foreach (var size in (Vector2[])[new(360, 640), new(720, 1280), new(360, 1300), new(1600, 900), new(1280, 720)])
        {
            Display.PixelSize = size;
            foreach (var page in Enum.GetValues<LobbyPage>())
            {
                mina.GoTo(page);
                mina.Run(0.5f);
                mina.Shot($"reconnecting-{language}-{size.X}x{size.Y}-{page}");
                // Read again for each page and size, after half a second for the layout to settle,
                // because the line itself moves with the screen.
                var covered = line.Rect.WorldBounds;
                // The line's own nodes are left out, as they would overlap it every time. The
                // query is lazy and runs in Any and again in Join, both before the next page is
                // opened.
                var hidden = Controls(mina)
                    .Where(node => !node.IsWithin(line) && node.Rect.WorldBounds.Overlaps(covered))
                    .Select(node => $"{node.Name} {(node.Get<Label>() is { } label ? label.Text : "")}");
                if (hidden.Any())
                    faults.Add($"At {size} on {page} the line covers {string.Join(", ", hidden)}.");
            }
        }

        Assert.Empty(faults);

        // Once the line has gone, the page has its room back.
        server.Start();
        mina.UntilShows("Lobby_Connection_Back");
        // The last size of the loop is landscape, so the display goes back to portrait before the
        // row's place is compared with the first measurement.
        Display.PixelSize = new Vector2(720, 1280);
        mina.Run(4f);
        Assert.False(line.Get<ConnectionStrip>()!.IsShown);
        Assert.Equal(placed, topRow.Rect.WorldBounds);
    }

    /// <summary>What a player reads or taps on the screen, the lobby's row of pages aside.</summary>
    private static IEnumerable<Node> Controls(TestGame game) =>
        game.FindAll<Label>().Where(label => label.Text.Length > 0).Select(label => label.Node)
            .Concat(game.FindAll<Button>().Select(button => button.Node))
            .Concat(game.FindAll<Toggle>().Select(toggle => toggle.Node))
            .Concat(game.FindAll<ScrollView>().Where(scroll => scroll.Node.Get<LobbyMainPanel>() is null).Select(scroll => scroll.Node))
            .Where(node => node.ActiveInHierarchy && node.HasRect);
}
