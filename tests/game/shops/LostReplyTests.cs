using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>Purchases whose answer the network loses after the server has made them.</summary>
public sealed class LostReplyTests : ShopTest
{
    private const int ItemPrice = 40;

    private (int Coins, int Shuffles, int Costumes) Stored => Server.Server.Context.Database.Transact(tx =>
        (tx.GetCoin(Account.uid), tx.GetItemCount(Account.uid, GameItemType.Shuffle), tx.GetCostumeIds(Account.uid).Count));

    private static (int Coins, int Shuffles, int Costumes) Shown =>
        (Account.coin, UserDataManager.GetGameItemCount(GameItemType.Shuffle), Account.costume.Count);

    [Fact]
    public void A_battle_item_shows_the_servers_coins_before_any_retry_and_a_retry_does_not_buy_it_again()
    {
        using var proxy = new FaultyProxy(Server.Server.Address, Server.World.Time);
        Start(coin: 600, via: proxy.Address);
        Game.Tap("Lobby_Play_Boss");
        Game.Run(0.1f);
        Game.Tap(Game.FindAll<GameItemListContent>().Single(entry => !entry.IsLocked));
        Game.Tap("Prepare_Play");
        Game.UntilPopup<PopupBuyBattleItem>();
        Game.Run(0.5f);

        LoseTheAnswer(proxy, () => Game.Tap("Popup_BuyItem_Buy"), coinsLeft: 600 - ItemPrice);
        Assert.Equal((600 - ItemPrice, 1, 0), Shown);
        Game.Tap("Popup_BuyItem_Buy");
        Assert.Equal([1], Game.UntilPopup<PopupGetReward>().Rewards.Select(reward => reward.count));
        Assert.Equal((600 - ItemPrice, 1, 0), Shown);
        Assert.Equal(Shown, Stored);

        // Once answered, the same order is a new purchase.
        Game.Tap("OK");
        Game.Tap("Popup_BuyItem_Buy");
        Game.UntilPopup<PopupGetReward>();
        Assert.Equal((600 - 2 * ItemPrice, 2, 0), Stored);
    }

    [Fact]
    public void A_daily_costume_shows_as_owned_before_any_retry_and_a_retry_is_granted_without_paying_again()
    {
        using var proxy = new FaultyProxy(Server.Server.Address, Server.World.Time);
        Start(coin: 5000, via: proxy.Address);
        Game.GoTo(LobbyPage.Shop);
        Game.Until(() => Game.FindAll<DailyProductListContent>().Count > 0 && !Loading.Instance.IsLoading());
        var card = Game.FindAll<DailyProductListContent>().MinBy(card => card.index)!;
        var product = card.data.product;
        Game.Tap(card);
        Game.Tap("Buy");

        LoseTheAnswer(proxy, () => Game.Tap("Buy"), coinsLeft: 5000 - product.priceCoin);
        Assert.Equal((5000 - product.priceCoin, 0, 1), Shown);
        Game.Tap("Buy");
        Assert.Equal([product.itemId], Game.UntilPopup<PopupGetReward>().Rewards.Select(reward => reward.id));
        Assert.Equal((5000 - product.priceCoin, 0, 1), Shown);
        Assert.Equal(Shown, Stored);
    }

    /// <summary>Holds the purchase's answer once the server has made it, and then cuts it off with its connection.</summary>
    private void LoseTheAnswer(FaultyProxy proxy, Action buy, int coinsLeft)
    {
        // Nothing else is on its way, so that the purchase goes over a connection that is open already: a new one would
        // have its handshake held. The clock may not wait for the held answer; it waits again for what follows the cut.
        Game.Until(() => Game.App.Scheduler.PendingWork == 0);
        Game.HoldsClockForWork = false;
        proxy.Now = new(ReplyDelay: 60f);
        buy();
        Game.Until(() => proxy.IsHolding && Stored.Coins == coinsLeft);
        proxy.Now = new();
        proxy.Cut(() => true);
        Game.HoldsClockForWork = true;
        DismissNotice(PurchaseFail);

        Assert.Contains(coinsLeft.Grouped(), Game.VisibleTexts());
        Assert.Equal(Stored, Shown);
    }
}
