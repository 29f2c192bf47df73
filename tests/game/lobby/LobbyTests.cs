/*
 * Drives the lobby from outside, by drags, taps and the Back key, and checks its pages, layout,
 * bars, quitting and the return from a boss match. A test starts from a StandIn server and a game
 * in its lobby, then reads the scene's nodes, the visible texts or the drawn pixels. Display,
 * UserDataManager and SceneLobby are static and follow the game in use, so a test with two games
 * has to mind which one is active. Some steps change the account on the server and in the game
 * separately, because the test bypasses the requests that would do both.
 */
using Vantolo.Rules.Tests;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

public sealed class LobbyTests : IDisposable
{
    private readonly StandIn server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Swipes_flicks_and_tabs_turn_the_pages_and_only_the_page_in_view_is_awake()
    {
        var game = server.Lobby();
        // The children stand in the order of LobbyPage, which lets AssertInView use a page's
        // number as its index.
        var pages = game.Find<LobbyMainPanel>().Node.Children[0].Children;
        (float Distance, int Frames, bool Flick, LobbyPage Then)[] gestures =
        [
            (-300f, 10, false, LobbyPage.Home),
            (-140f, 10, true, LobbyPage.Home),
            (-160f, 10, true, LobbyPage.Friends),
            (-160f, 4, true, LobbyPage.Friends),
            (420f, 10, false, LobbyPage.Home),

            // The drag has already turned the page, so its speed does not turn another.
            (560f, 10, true, LobbyPage.Wardrobe),
        ];
        foreach (var (distance, frames, flick, then) in gestures)
        {
            // Through the top bar's gap, where no page has a list or a button of its own.
            var from = new Vector2(60f, 560f);
            game.Drag(from, from + new Vector2(distance, 0f), frames, flick);
            game.UntilPage(then);
            AssertInView(then);
        }

        foreach (var page in (LobbyPage[])[LobbyPage.Friends, LobbyPage.Shop, LobbyPage.Home])
        {
            game.GoTo(page);
            AssertInView(page);
        }

        // A screen of another shape changes the size of a page, so the page in view has to be laid
        // out again to fill it exactly; two frames are allowed for that.
        Display.PixelSize = new Vector2(540f, 1200f);
        game.Step(2);
        AssertInView(LobbyPage.Home);

        void AssertInView(LobbyPage page)
        {
            // Requires exactly one awake page, the expected one, with its corners on the display's
            // corners to within 0.1.
            var awake = Assert.Single(pages, node => node.Active);
            Assert.Same(pages[(int)page], awake);
            Assert.True(Vector2.Distance(Display.Bounds.Min, awake.Rect.WorldBounds.Min) < 0.1f);
            Assert.True(Vector2.Distance(Display.Bounds.Max, awake.Rect.WorldBounds.Max) < 0.1f);
        }
    }

    [Fact]
    public void On_a_very_tall_screen_the_scenery_and_the_tab_bar_reach_its_ends()
    {
        var lobby = server.Lobby();
        var title = server.Launch("Juno").UntilTitleIsReady();
        foreach (var (screen, name) in new[] { (title, "title"), (lobby, "lobby") })
        {
            // The title's game was launched last, so each game has to be selected before the
            // display is resized for it.
            screen.Use();
            Display.PixelSize = new Vector2(360f, 1300f);
            screen.Step(2);
            screen.Shot($"tall_{name}");
            using var pixels = screen.Host.Draw().PeekPixels();
            // The samples lie in the middle column of a picture 360 wide and 1300 high, so rows 1
            // and 1298 are almost at its edges. The lobby is sampled at the top alone, as its
            // lower end is compared with the bar's colour afterwards.
            foreach (var y in name == "title" ? (int[])[1, 60, 1240, 1298] : [1, 60])
                Assert.True(pixels.GetPixelColor(180, y) != Display.MarginColor.ToSkia(), $"The {name} is bare at row {y}.");
        }

        // Below the tab bar is more of the bar, which has the margin's colour, and no sky.
        using (var pixels = lobby.Host.Draw().PeekPixels())
            Assert.Equal(Theme.Deep.ToSkia(), pixels.GetPixelColor(180, 1298));

        // What the pages hold keeps clear of the ends, as the lobby's bars do.
        var safeBottom = Display.Bounds.Min.Y + (TerribleResolutionPanel.Bottom * Display.Size.Y);
        // Bottom is a fraction of the display's height, so it is scaled and added to the lower
        // edge before the bar's height comes on top.
        Assert.True(lobby.Find<GameStartPanel>().Node.Rect.WorldBounds.Min.Y > safeBottom + SceneLobby.TabBarHeight);
    }

    [Fact]
    public void A_page_that_is_told_of_its_tab_before_it_has_ever_shown_works_once_it_does()
    {
        var game = server.Lobby();
        var tabs = game.Find<LobbyMainPanel>().Node.Parent!.GetAllInChildren<BottomTabManager>()[^1];
        var row = game.Find<LobbyMainPanel>().Node.Children[0];

        // Each page hears of its tab, and of the way back, while it is still asleep.
        foreach (var page in (LobbyPage[])[LobbyPage.Shop, LobbyPage.Wardrobe, LobbyPage.Friends])
        {
            // No frame runs between the two calls, so the page is told that it is wanted and then
            // that it is not before it could wake.
            tabs.SetGoalFocus((int)page);
            tabs.SetGoalFocus((int)LobbyPage.Home);
        }

        game.UntilPage(LobbyPage.Home);
        Assert.Single(row.Children, page => page.Active);
        game.Run(1f);

        game.GoTo(LobbyPage.Shop);
        // The shop fills its list after it wakes, so the wait lasts until there are products and
        // the overlay has gone.
        game.Until(() => game.FindAll<DailyProductListContent>().Count > 0 && !Loading.Instance.IsLoading());
        game.GoTo(LobbyPage.Wardrobe);
        Assert.Equal(UserDataManager.userInfo.character.currentCharacter, game.Find<CostumeControlManager>().ShownCharacter?.id);
        game.GoTo(LobbyPage.Friends);
        Assert.True(game.Find<FriendsPanel>().Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_bars_and_the_mascot_follow_the_account()
    {
        var game = server.Lobby();
        var (friends, shop) = (game.Find<NoticeUI_FriendTotal>(), game.Find<NoticeUI_ShopRefresh>());
        // A badge is drawn from shapes, so no shapes means no badge. The shop's badge starts as a
        // plain mark without a number.
        Assert.Empty(friends.Node.GetAllInChildren<Shape>());
        Assert.NotEmpty(shop.Node.GetAllInChildren<Shape>());
        Assert.Empty(shop.Node.GetAllInChildren<Label>());

        // Read before the second player is created, because from then on UserDataManager holds
        // Juno's account.
        var id = UserDataManager.userInfo.hash_id;
        var juno = server.NewPlayer("Juno");
        juno.Await((ok, fail) => UserDataManager.SetFriend(id, ReqPacketSetFriend.FriendAction.Request, ok, fail));
        game.Until(() => friends.Node.GetAllInChildren<Label>() is [{ Text: "1" }]);
        // The message is handed in without the server. One friend request and one unread chat make
        // the badge count 2.
        SessionDataManager.OnReceiveChatting(new SocketResPacket_ReceiveChatting { data = { hash_id = "someone" } });
        Assert.Equal("2", friends.Node.GetAllInChildren<Label>().Single().Text);

        // A refresh time an hour ahead means that there is nothing new in the shop yet, so its
        // mark goes.
        LocalUserDataManager.SaveShopRefreshTime(DailyShopType.CostumeShop, Clock.UtcNow.AddHours(1));
        Assert.Empty(shop.Node.GetAllInChildren<Shape>());

        UserDataManager.SetNickName("Mimi");
        UserDataManager.SetCoin(12_500);
        Assert.Contains("Mimi", game.VisibleTexts());
        Assert.Contains("12,500", game.VisibleTexts());

        // The character is given both in the database and in the game's own data, so that the two
        // agree before it is chosen.
        server.Server.Context.Database.Transact(tx => tx.TryAddCharacter(UserDataManager.userInfo.uid, 2));
        UserDataManager.GainCharacter(2);
        // The choice is made while Home is asleep, so Home has to catch up with it on waking.
        game.GoTo(LobbyPage.Friends);
        UserDataManager.SetCharacter(2);
        game.GoTo(LobbyPage.Home);
        Assert.Equal([2, 2], game.FindAll<CurrentCharacterUI>().Select(view => view.characterPlace.specCharacter!.id));
    }

    [Fact]
    public void Back_asks_before_quitting_and_the_music_stays_off_after_a_restart()
    {
        var game = server.Lobby();
        game.Tap(game.Find<OptionValueToggle_BGM>());
        game.Back();
        game.Tap("No");
        Assert.False(game.App.QuitRequested);
        game.Back();
        game.Tap("Yes");
        Assert.True(game.App.QuitRequested);

        // A new launch on the same profile shows that the muted music was stored and not just held
        // in memory.
        server.Restart(game).UntilTitleIsReady();
        Assert.True(SoundManager.Instance.AS_BGM.Mute);
    }

    [Fact]
    public void A_boss_match_from_a_cold_start_leaves_its_coins_level_and_reward_for_the_next_start()
    {
        var game = server.Lobby();

        // The deal and the boss's choices are random, but these walled lanes are won by whoever moves first: the player.
        foreach (var shipped in server.Server.Context.Maps.GetPlayable(MapGrade.Hard))
        {
            // Each walled map takes the id of a shipped one, so whichever map the match draws is a
            // walled one. Full rows of wall part three lanes, and each lane holds a pair of its
            // own.
            var lanes = new SpecMap(Boards.Layout("A...A ##### B...B ##### C...C"), MapGrade.Hard, shipped.id, "");
            game.Await<Empty>((ok, fail) => NetRequestAdmin_SaveMap.Request(lanes, ok, fail));
        }

        var coinsBefore = UserDataManager.userInfo.coin;
        game.Tap("Lobby_Play_Boss");
        game.Tap("Prepare_Play");
        var player = new BattleDriver(game);
        Assert.Equal(GameStatus.Win, player.PlayToEnd().status);
        // Taken before the result is left, because the lobby shows these coins and sets the field
        // back to 0.
        var earned = SceneLobby.registeredEarndCoin;
        player.LeaveResult();

        var reward = Assert.Single(game.UntilPopup<PopupGetReward>().Rewards);
        Assert.Equal((ItemType.Coin, 200), (reward.type, reward.count));
        AssertCoinsFlyBeneathThePopup();
        // Gives the coins time to land, which is when their sound is expected, before the popup is
        // closed.
        game.Run(2f);
        game.Tap("OK");
        Assert.Contains(nameof(E_SFX.sfx_coin_get), player.Sounds);
        Assert.Equal(0, SceneLobby.registeredEarndCoin);
        AssertProgressShows();

        // The scene changes have emptied the pooled popup of its pooled views.
        game.Tap("Lobby_Play_Boss");
        game.Until(() => game.FindAll<GameItemListContent>().Count == 3 && game.VisibleTexts().Contains("Puddle Ember"));

        game = server.Restart(game).EnterLobby();
        game.Run(1f);
        // The reward was accepted before the restart, so it must not be offered a second time.
        Assert.Equal(E_Popup.Null, game.TopPopup);
        AssertProgressShows();

        // They set out from the middle of the screen, which the reward's dialog covers: there they cannot be seen.
        void AssertCoinsFlyBeneathThePopup()
        {
            var coins = game.Use(() => EffectManager.Instance.effectParent.Children);
            game.Until(() => coins.Any(coin => coin.Active));
            game.Shot("coins_under_reward");
            var flying = coins.Where(coin => coin.Active).ToList();
            var places = flying.Select(coin => Display.ToPixels(coin.Position.XY())).ToList();
            // The same pixels are read with the coins on and then off. Equal colours mean that
            // something above hides the coins; they are switched on again afterwards so that their
            // flight can end.
            var seen = Colors();
            flying.ForEach(coin => coin.Active = false);
            Assert.Equal(Colors(), seen);
            flying.ForEach(coin => coin.Active = true);

            List<SkiaSharp.SKColor> Colors()
            {
                using var pixels = game.Host.Draw().PeekPixels();
                return [.. places.Select(place => pixels.GetPixelColor((int)place.X, (int)place.Y))];
            }
        }

        void AssertProgressShows()
        {
            // The total has three parts: the coins before the match, those earned in it and the
            // 200 of the reward.
            Assert.Contains((coinsBefore + earned + reward.count).Grouped(), game.VisibleTexts());
            Assert.Contains("Level 2", game.VisibleTexts());
        }
    }
}
