/*
 * Plays the daily costume shop through its screens against a test server: trying on, buying,
 * wearing, failed purchases and the change of the list. A test calls Start and then usually
 * EnterShop, because Toggle needs loaded cards. Toggle taps the first card of a slot and returns
 * its product, which is then compared with the preview, the account or the saved outfit. Shop,
 * Preview and Cards search the running game at each read, so they stay usable after Restart.
 */
using System.Globalization;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

public sealed class DailyShopTests : ShopTest
{
    private CostumeShopManager Shop => Game.Find<CostumeShopManager>();

    private CharacterPlace Preview => Shop.Node.GetAllInChildren<CharacterPlace>().Single();

    /// <summary>
    /// Sorted by index, since the tests take cards by position, such as the first or the last two.
    /// </summary>
    private List<DailyProductListContent> Cards => [.. Game.FindAll<DailyProductListContent>().OrderBy(card => card.index)];

    [Fact]
    public void What_is_bought_and_worn_is_in_the_lobby_after_a_restart_and_in_the_next_battle()
    {
        Start(coin: 5000);
        EnterShop();
        var (hat, tool) = (Toggle(CostumeType.Head), Toggle(CostumeType.Hand));
        int[] outfit = [hat.itemId, tool.itemId];
        // The first tap opens the confirmation and the second pays. OK then closes the reward, and
        // Yes answers the question whether to wear the pieces at once.
        Game.Tap("Buy");
        Game.Tap("Buy");
        Assert.Equal(outfit, Game.UntilPopup<PopupGetReward>().Rewards.Select(reward => reward.id));
        Game.Tap("OK");
        Game.Tap("Yes");

        Restart();
        Assert.Equal(5000 - hat.priceCoin - tool.priceCoin, Account.coin);
        Assert.Equal([outfit, outfit], Game.FindAll<CharacterPlace>().Select(WornOn));
        EnterShop();
        // Owned products are expected on the last two cards. They are sorted by id, so the
        // comparison also relies on the hat having the lower id.
        Assert.Equal(outfit, Cards[^2..].Select(card => card.data.product.itemId).Order());

        PVPGameManager.bossLevel = 1;
        PVPGameManager.StartMatching(PVPGameMode.VS_Bot, MapGrade.Easy);
        Game.UntilScene(E_SCENE.Game);
        Game.Until(() => Game.FindAll<CharacterPlace>()
            .Exists(stage => stage.character is not null && WornOn(stage).SequenceEqual(outfit)));
    }

    [Fact]
    public void Trying_on_follows_the_slot_rule_and_gives_the_saved_pieces_back()
    {
        Start(costumes: [.. Enumerable.Range(201, 6)]);
        EnterShop();
        // The saved hat must not be on any card, or trying on the shop's hat could not be told
        // from wearing the saved one.
        var savedHat = SpecDataManager.specData.costume.Values
            .Where(costume => costume.position == CostumeType.Head)
            .First(costume => !Cards.Exists(card => card.data.product.itemId == costume.id));
        UserDataManager.SetCostume(1, new Dictionary<CostumeType, SpecCostume> { [CostumeType.Head] = savedHat });

        Assert.Equal([Toggle(CostumeType.Head).itemId], WornOn(Preview));
        Assert.False(Shop.CanPurchaseItemSelected());
        Toggle(CostumeType.Head);
        Assert.Equal([savedHat.id], WornOn(Preview));

        // The suit takes the place of both the tried-on cloth and the saved hat, while the tool
        // stays. Once the suit is off, the saved hat returns but the cloth does not, as it was
        // deselected.
        var (cloth, tool, suit) = (Toggle(CostumeType.Cloth), Toggle(CostumeType.Hand), Toggle(CostumeType.OnePiece));
        Assert.Equal([tool.itemId, suit.itemId], WornOn(Preview));
        Assert.False(Shop.IsSelectedProduct(cloth));
        Assert.Contains((tool.priceCoin + suit.priceCoin).Grouped(), Game.VisibleTexts());
        Toggle(CostumeType.OnePiece);
        Assert.Equal([savedHat.id, tool.itemId], WornOn(Preview));

        // Refresh drops what is tried on and leaves the saved outfit.
        Game.Tap("ui/refresh");
        Assert.Equal([savedHat.id], WornOn(Preview));
        Assert.False(Shop.CanPurchaseItemSelected());
    }

    [Fact]
    public void A_piece_that_displaces_a_tried_on_suit_brings_the_saved_outfit_back_and_is_worn_with_it()
    {
        Start(coin: 5000);
        EnterShop();
        SpecCostume Saved(CostumeType slot) => SpecDataManager.specData.costume.Values
            .Where(costume => costume.position == slot)
            .First(costume => !Cards.Exists(card => card.data.product.itemId == costume.id));
        var (robe, boots) = (Saved(CostumeType.Cloth), Saved(CostumeType.Hand));
        var uid = Account.uid;
        // The account starts without costumes, so both pieces are put straight into the server's
        // database before the game asks to wear them.
        Server.Server.Context.Database.Transact(tx => tx.TryAddCostume(uid, robe.id) && tx.TryAddCostume(uid, boots.id));
        Game.Await((ok, _) => UserDataManager.SetCostume(
            1, new Dictionary<CostumeType, SpecCostume> { [CostumeType.Cloth] = robe, [CostumeType.Hand] = boots }, ok));

        Toggle(CostumeType.OnePiece);
        // The hat pushes out the suit, which had hidden the saved robe and boots, so all three are
        // now worn together.
        var hat = Toggle(CostumeType.Head);
        Assert.Equal(new[] { robe.id, boots.id, hat.itemId }.Order(), WornOn(Preview));
        Game.Tap("Buy");
        Game.Tap("Buy");
        Game.Tap("OK");
        Game.Tap("Yes");
        // The outfit may still be on its way to the server, so the check and the restart wait
        // until no packet is left.
        Game.Until(() => !UserDataManager.IsRegisteredPacketExist());

        Assert.Equal(new[] { robe.id, boots.id, hat.itemId }.Order(), SavedOutfit(1));
        Restart();
        Assert.Equal(new[] { robe.id, boots.id, hat.itemId }.Order(), SavedOutfit(1));
    }

    [Theory]
    [InlineData(100, false, NotEnoughCoin)]
    [InlineData(5000, true, PurchaseFail)]
    public void A_purchase_that_cannot_be_made_gets_its_notice_and_costs_nothing(int coin, bool serverFails, string notice)
    {
        Start(coin);
        EnterShop();
        Toggle(CostumeType.Head);
        Game.Tap("Buy");
        // The server stops after the confirmation has opened, so only the purchase itself can
        // fail. With 100 coins it keeps running and the notice is about the price.
        if (serverFails)
            Server.Stop();
        Game.Tap("Buy");
        DismissNotice(notice);
        Assert.Equal((E_Popup.PopupBuyProduct, coin, 0), (Game.TopPopup, Account.coin, Account.costume.Count));
    }

    [Fact]
    public void A_paid_confirmation_closes_although_it_was_covered_and_what_is_not_worn_waits_in_the_wardrobe()
    {
        Start(coin: 5000);
        // The wardrobe is opened while still empty, so that the last check proves it shows a
        // costume bought after that first visit.
        Game.GoTo(LobbyPage.Wardrobe);
        Game.UntilShows("Wardrobe_Empty_Title");
        EnterShop();
        var hat = Toggle(CostumeType.Head);
        Game.Tap("Buy");
        Game.Tap("Buy");
        // This question covers the confirmation while the purchase is under way. OK closes the
        // reward above it, No closes the question, and only then is wearing offered.
        PopupAsk.Open().SetAskSetting("Popup_Ask_Application_Quit");
        Game.Tap("OK");
        Game.Tap("No");

        Game.UntilShows("Popup_Ask_EquipCostumeDirect");
        Game.Tap("No");
        Assert.Equal(E_Popup.Null, Game.TopPopup);
        Assert.Empty(WornOn(Preview));

        Game.GoTo(LobbyPage.Wardrobe);
        Assert.Equal(hat.itemId, Game.Find<CostumeEquipButton>().data.specCostume.id);
    }

    [Fact]
    public void A_list_that_could_not_be_fetched_can_be_asked_for_again()
    {
        Start();
        // The server goes down before the shop is first opened, so there is no earlier list to
        // show.
        Server.Stop();
        Game.GoTo(LobbyPage.Shop);
        Game.UntilShows("Shop_LoadFailed");
        Assert.False(Game.Shows("Shop_Hint"));
        Server.Start();
        Game.Tap("Shop_Retry");
        Game.Until(() => Cards.Count == 12 && !Game.Shows("Shop_LoadFailed"));
        Assert.True(Game.Shows("Shop_Hint"));
    }

    /// <summary>
    /// The list changes at 23.5 hours, which is 23:30. Entered at 23:00 it has 30 minutes left,
    /// shown as 00:29:5x after a few seconds; entered at 23:40 it has 23:50 left. The third value
    /// is the time of return, with "1." for the next day: 1.23:29:30 is still before the change and
    /// 1.23:30:01 just after it.
    /// </summary>
    [Theory]
    [InlineData("23:00", "00:29:5", "23:29:30", false)]
    [InlineData("23:00", "00:29:5", "1.00:10", true)]
    [InlineData("23:40", "23:49:5", "1.23:29:30", false)]
    [InlineData("23:40", "23:49:5", "1.23:30:01", true)]
    public void The_list_is_fetched_again_after_any_change_moment(string fetched, string countdown, string back, bool isDue)
    {
        using var content = new ServedContent();
        content.Edit("tables/daily_shop.json", _ => """[{ "id": 1, "showProductCount": 12, "refreshTime": 23.5 }]""");
        // The edited content has to be in the server before Start connects the game to it.
        Server = new StandIn(content.Folder);
        Start();
        var midnight = new DateTimeOffset(Clock.UtcNow.Date);

        GoAt(fetched);
        Assert.Contains(Game.VisibleTexts(), text => text.StartsWith(countdown, StringComparison.Ordinal));
        var first = Cards[0].data.product.id;
        var fetchTime = LocalUserDataManager.GetShopRefreshTime(DailyShopType.CostumeShop);

        // Going home first makes the second GoAt enter the shop anew.
        Game.GoTo(LobbyPage.Home);
        GoAt(back);
        Assert.Equal(isDue, LocalUserDataManager.GetShopRefreshTime(DailyShopType.CostumeShop) > fetchTime);
        Assert.Equal(isDue, Cards[0].data.product.id != first);

        void GoAt(string time)
        {
            Server.World.Time.SetUtcNow(midnight + TimeSpan.Parse(time, CultureInfo.InvariantCulture));
            EnterShop();
        }
    }

    private void EnterShop()
    {
        Game.GoTo(LobbyPage.Shop);
        // Cards can be there while loading still goes on, so both conditions must hold before a
        // test taps.
        Game.Until(() => Cards.Count > 0 && !Loading.Instance.IsLoading());
    }

    /// <summary>Scrolls to the first product of the slot and taps it.</summary>
    private SpecDailyShopProduct Toggle(CostumeType slot)
    {
        var card = Cards.First(card => CostumeShopManager.CostumeOf(card.data.product)!.position == slot);
        // Cards 0 to 7 are reached by scrolling one way and the later ones the other. The list
        // then gets half a second to settle, as the tap needs the card's final place.
        Game.Wheel(TestGame.CenterOf(Game.Find<DailyProductListPanel>().Node), card.index < 8 ? 5f : -5f);
        Game.Run(0.5f);
        Game.Tap(card);
        return card.data.product;
    }
}
