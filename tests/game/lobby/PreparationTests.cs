/*
 * Covers the dialogs that stand between the lobby and a match: matching against another player,
 * choosing a boss level and buying an item that has run out. Play opens a mode and taps its start
 * button, while OfferItem goes on to the offer that this tap brings up when the chosen item is
 * missing. PVPGameManager.IsMatching and the popup on top tell which stage the game has reached. A
 * test that needs a special account changes it on the server before the game is launched, so that
 * the login brings the change along.
 */
using System.Globalization;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

public sealed class PreparationTests : IDisposable
{
    private readonly StandIn server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Matching_holds_the_popup_until_it_is_cancelled_and_a_found_opponent_shows_until_the_scene_changes()
    {
        var (mina, juno) = (server.Lobby("Mina"), server.Lobby("Juno", characterId: 2));
        Play(mina, "Lobby_Play_Multi");
        mina.Run(1f);
        // While the search runs, neither Back nor a tap beside the dialog may close it, since the
        // search would go on unseen. After Cancel, the same Back closes it.
        mina.Back();
        mina.TapAt(new Vector2(0f, 620f));
        Assert.Equal(E_Popup.PopupPrepareMulti, mina.TopPopup);
        mina.Tap("Cancel");
        mina.Back();
        Assert.Equal(E_Popup.Null, mina.TopPopup);

        Play(juno, "Lobby_Play_Multi");
        juno.Run(2f);
        Assert.Contains("?????", juno.VisibleTexts());
        Assert.True(juno.Shows("Prepare_Matching_Multi_Hint"));

        // Juno is already waiting, so Mina's search finds an opponent at once and her dialog swaps
        // the hint for Juno's name and character 2.
        Play(mina, "Lobby_Play_Multi");
        mina.Until(() => mina.VisibleTexts().Contains("Juno"));
        Assert.False(mina.Shows("Prepare_Matching_Multi_Hint"));
        Assert.Contains(mina.FindAll<CharacterPlace>(), stage => stage.specCharacter?.id == 2);
        // Once an opponent is found the match is settled, so Back must not take the dialog away
        // before the scene changes.
        mina.Back();
        mina.Run(0.5f);
        mina.Shot("opponent_found");
        Assert.Equal(E_Popup.PopupPrepareMulti, mina.TopPopup);
        mina.UntilScene(E_SCENE.Game);
        juno.UntilScene(E_SCENE.Game);
    }

    /// <summary>
    /// Each step names the stage at which the server is gone: while the maps are fetched, while the
    /// connection is made, or while the game waits for an opponent.
    /// </summary>
    [Theory]
    [InlineData("maps")]
    [InlineData("connection")]
    [InlineData("waiting")]
    public void A_server_that_dies_during_matching_ends_in_a_notice_and_a_popup_that_works_again(string step)
    {
        var game = server.Lobby();
        // With the maps already fetched, the failure moves on from the download to the connection.
        if (step == "connection")
            game.Await((ok, fail) => SpecDataManager.DownloadMapData(MapGrade.Hard, ok, fail));
        if (step != "waiting")
            server.Stop();
        Play(game, "Lobby_Play_Multi");
        if (step == "waiting")
        {
            game.Run(1f);
            Assert.True(PVPGameManager.IsMatching);
            server.Stop();
        }

        game.UntilShows("Popup_Notice_Desc_MatchFail");
        game.Tap("OK");
        // The dialog has to be back in its first state, with Play on offer and no Cancel, or the
        // player could not try again.
        game.UntilShows("Prepare_Play");
        Assert.False(game.Shows("Cancel"));
        game.Tap("ui/close");

        // The next match is started in the same game, without a restart, to show that the failure
        // left nothing behind that blocks one.
        server.Start();
        Play(game, "Lobby_Play_Boss");
        game.UntilScene(E_SCENE.Game);
    }

    [Fact]
    public void The_boss_browser_opens_on_the_level_reached_and_offers_only_those_up_to_it()
    {
        var game = server.Lobby();
        // At level 2 the right arrow leads to 3, which is locked, so Play is greyed. At 3 the left
        // arrow leads back to 2, which is cleared. Past the last level the dialog stays on the
        // last one and has no way further right.
        var last = SpecDataManager.GetBossMaxLevel();
        (int Reached, string? Arrow, int Shown, string Note, string? Disabled)[] cases =
        [
            (1, null, 1, "Prepare_Boss_Reward", "ui/arrow_left"),
            (2, "ui/arrow_right", 3, "Prepare_Boss_Locked", "Play"),
            (3, "ui/arrow_left", 2, "Prepare_Boss_Cleared", null),
            (last + 1, null, last, "Prepare_Boss_Cleared", "ui/arrow_right"),
        ];
        foreach (var (reached, arrow, shown, note, disabled) in cases)
        {
            UserDataManager.userInfo.currBossLevel = reached;
            game.Tap("Lobby_Play_Boss");
            var popup = game.UntilPopup<PopupPrepareBot>();
            if (arrow is not null)
                game.Tap(arrow);

            var boss = SpecDataManager.GetSpecBoss(SpecBoss.BossType.Normal, shown)!;
            Assert.Equal(shown, PVPGameManager.bossLevel);
            Assert.Contains(Localization.Translate(boss.localizeName), game.VisibleTexts());
            Assert.True(game.Shows(note), note);
            // At most one button may be greyed; a second one makes this throw. With none the name
            // is null, which matches the row that expects none.
            var greyed = popup.Node.GetAllInChildren<Button>().SingleOrDefault(button => !button.Interactable);
            Assert.Equal(disabled, greyed?.Node.Name);
            game.Back();
        }
    }

    [Theory]
    [InlineData("Lobby_Play_Boss", E_Popup.PopupPrepareBot)]
    [InlineData("Lobby_Play_Multi", E_Popup.PopupPrepareMulti)]
    public void An_item_that_has_run_out_is_offered_before_the_match_and_once_bought_is_ready_in_the_dialog(
        string mode, E_Popup dialog)
    {
        var game = server.Lobby();
        var item = OfferItem(game, mode);
        AssertOffer(game, count: 1, max: 15, price: 40);
        var slider = TestGame.CenterOf(game.Find<Slider>().Node);
        // The drag carries the handle to the slider's end, where 15 items at 40 coins cost 600.
        game.Drag(slider, slider + new Vector2(300f, 0f));
        AssertOffer(game, count: 15, max: 15, price: 600);
        game.Tap("Popup_BuyItem_Buy");
        game.UntilPopup<PopupGetReward>();
        Assert.Contains("x15", game.VisibleTexts());
        // The account held exactly the 600 coins, so the purchase leaves 0 and the item count goes
        // from 0 to 15.
        Assert.Equal((0, 15), (UserDataManager.userInfo.coin, UserDataManager.GetGameItemCount(GameItemType.Shuffle)));

        // Back in the dialog that asked, with the item chosen and counted, and Play now plays.
        game.Tap("OK");
        game.Until(() => game.TopPopup == dialog && !game.FindAll<PopupBuyBattleItem>().Exists(offer => offer.Node.Active));
        Assert.Equal(GameItemType.Shuffle, LocalUserDataManager.LastSelectedItem);
        Assert.Contains("15", item.Node.GetAllInChildren<Label>().Select(label => label.Text));
        game.Tap("Prepare_Play");
        // A boss match can begin at once, but nobody else is looking for an opponent here, so the
        // other mode gets no further than searching.
        if (dialog == E_Popup.PopupPrepareBot)
            game.UntilScene(E_SCENE.Game);
        else
            game.Until(() => PVPGameManager.IsMatching && game.Shows("Cancel"));
        Assert.DoesNotContain(game.FindAll<PopupBuyBattleItem>(), offer => offer.Node.Active);
    }

    [Fact]
    public void An_offer_that_the_coins_do_not_cover_is_refused_and_stays_open()
    {
        using (server.NewPlayer())
        {
            foreach (int notice in SpecDataManager.specData.notice.Keys)
                LocalUserDataManager.ReadEventNotification(notice);
            int uid = UserDataManager.userInfo.uid;
            // Spends all but 20 coins before the game is launched. The assertion inside the
            // transaction stops the test if the spending is refused, as the figures below would
            // then be wrong.
            server.Server.Context.Database.Transact(tx => Assert.True(tx.TrySpendCoin(uid, tx.GetCoin(uid) - 20)));
        }

        var game = server.Launch().EnterLobby();
        OfferItem(game, "Lobby_Play_Boss");
        // The slider still offers one item although 20 coins do not cover its price of 40; the
        // refusal comes when Buy is tapped.
        AssertOffer(game, count: 1, max: 1, price: 40);
        game.Tap("Popup_BuyItem_Buy");
        game.UntilShows("Popup_Notice_Desc_NotEnough_Coin");
        game.Tap("OK");
        // Closing the notice leads back to the offer, and the coins and the item count are as they
        // were.
        Assert.Equal(E_Popup.PopupBuyBattleItem, game.TopPopup);
        Assert.Equal((20, 0), (UserDataManager.userInfo.coin, UserDataManager.GetGameItemCount(GameItemType.Shuffle)));
    }

    /// <summary>Chooses the one item on offer in the mode's dialog and taps Play, which offers it for coins.</summary>
    private static GameItemListContent OfferItem(TestGame game, string mode)
    {
        game.Tap(mode);
        game.Run(0.1f);
        // Single requires that exactly one item is unlocked, so this throws if the account has a
        // choice of several.
        var item = game.FindAll<GameItemListContent>().Single(entry => !entry.IsLocked);
        game.Tap(item);
        game.Tap("Prepare_Play");
        game.UntilPopup<PopupBuyBattleItem>();
        // The offer has to come before the search, or an opponent could be found while the player
        // is still deciding.
        Assert.False(PVPGameManager.IsMatching);
        game.Run(0.5f);
        return item;
    }

    /// <summary>The offer's figures: the count, the slider's ends, the price and the coins.</summary>
    private static void AssertOffer(TestGame game, int count, int max, int price) => Assert.Equal(
        [count, 1, max, price, UserDataManager.userInfo.coin],
        game.Find<PopupBuyBattleItem>().Node.GetAllInChildren<Label>().Select(label => label.Text).Where(text => char.IsDigit(text[0]))
            .Select(text => int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture)));

    /// <summary>
    /// Returns straight after the tap on Play; waiting for a search, a notice or the match scene is
    /// left to the caller.
    /// </summary>
    private static void Play(TestGame game, string mode)
    {
        game.Tap(mode);
        game.Tap("Prepare_Play");
    }
}
