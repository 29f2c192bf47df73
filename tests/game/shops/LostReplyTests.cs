using System.Diagnostics;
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

    /// <summary>
    /// The game asks again and is answered with the sale that was made; should that answer be lost too, the account is
    /// fetched and the failure told, and a retry is still not a second sale.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_battle_item_whose_answer_is_lost_is_shown_as_the_server_sold_it_once(int answersLost)
    {
        using var proxy = new FaultyProxy(Server.Server.Address, Server.World.Time);
        Start(coin: 600, via: proxy.Address);
        OpenItemPurchase();

        LoseTheAnswer(proxy, () => Game.Tap("Popup_BuyItem_Buy"), coinsLeft: 600 - ItemPrice, answersLost);
        Assert.Equal([1], UntilRewards(() => Game.Tap("Popup_BuyItem_Buy"), answersLost).Select(reward => reward.count));
        Assert.Equal((600 - ItemPrice, 1, 0), Shown);
        Assert.Equal(Shown, Stored);

        // Once answered, the same order is a new purchase: here, once a match has used the item up.
        Game.Tap("OK");
        Server.Server.Context.Database.Transact(tx => tx.AddItems(Account.uid, GameItemType.Shuffle, -1));
        UserDataManager.SetGameItem(GameItemType.Shuffle, 0);
        Game.Tap("Prepare_Play");
        Game.UntilPopup<PopupBuyBattleItem>();
        Game.Tap("Popup_BuyItem_Buy");
        Game.UntilPopup<PopupGetReward>();
        Assert.Equal((600 - 2 * ItemPrice, 1, 0), Stored);
    }

    /// <summary>
    /// A server that has not said that it keeps request ids might sell again, so it is asked once and the failure told.
    /// Such a server knows no user/getInfo either: the account comes from a new login that the player does not see, before
    /// anything can be bought again, and what follows goes with that login's token.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_server_that_keeps_no_request_ids_sells_once_and_is_shown_as_it_sold(bool costume)
    {
        Server = new StandIn(adjust: options => options with { KeepsRequestIds = false });
        using var proxy = new FaultyProxy(Server.Server.Address, Server.World.Time);
        Start(coin: 5000, via: proxy.Address);
        int price = costume ? OpenDailyPurchase(0).priceCoin : OpenItemPurchase();
        var buy = () => Game.Tap(costume ? "Buy" : "Popup_BuyItem_Buy");

        LoseTheAnswer(proxy, buy, coinsLeft: 5000 - price, answersLost: 1);
        DismissNotice(PurchaseFail);
        Assert.Equal((5000 - price, costume ? 0 : 1, costume ? 1 : 0), Stored);
        Assert.Equal(Stored, Shown);
        Assert.Contains(Stored.Coins.Grouped(), Game.VisibleTexts());
        Assert.Equal(1, Failures);
        Assert.Single(Game.Log.Lines, line => line.Contains("/user/getInfo failed: ", StringComparison.Ordinal));
        Assert.False(UserDataManager.IsStale);

        // The costume owned is offered no more, where the item stays on offer; the player is where they were.
        Assert.Equal(costume ? E_Popup.Null : E_Popup.PopupBuyBattleItem, Game.TopPopup);
        Assert.Equal(costume, Game.Shows("Shop_Owned"));
        Assert.Equal(nameof(E_SCENE.Lobby), Game.SceneName);

        int second = costume ? OpenDailyPurchase(1).priceCoin : price;
        buy();
        Game.UntilPopup<PopupGetReward>();
        Assert.Equal((5000 - price - second, costume ? 0 : 2, costume ? 2 : 0), Stored);
        Assert.Equal(Stored, Shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_daily_costume_whose_answer_is_lost_is_owned_and_paid_for_once(int answersLost)
    {
        using var proxy = new FaultyProxy(Server.Server.Address, Server.World.Time);
        Start(coin: 5000, via: proxy.Address);
        var product = OpenDailyPurchase(0);

        LoseTheAnswer(proxy, () => Game.Tap("Buy"), coinsLeft: 5000 - product.priceCoin, answersLost);
        Assert.Equal([product.itemId], UntilRewards(() => Game.Tap("Buy"), answersLost).Select(reward => reward.id));
        Assert.Equal((5000 - product.priceCoin, 0, 1), Shown);
        Assert.Equal(Shown, Stored);
    }

    /// <summary>From the lobby to the purchase of one of the battle item that the boss's preparation asks for; its price.</summary>
    private int OpenItemPurchase()
    {
        Game.Tap("Lobby_Play_Boss");
        Game.Run(0.1f);
        Game.Tap(Game.FindAll<GameItemListContent>().Single(entry => !entry.IsLocked));
        Game.Tap("Prepare_Play");
        Game.UntilPopup<PopupBuyBattleItem>();
        Game.Run(0.5f);
        return ItemPrice;
    }

    /// <summary>From the lobby, or the shop, to the purchase of the costume on one of the daily shop's cards.</summary>
    private SpecDailyShopProduct OpenDailyPurchase(int card)
    {
        Game.GoTo(LobbyPage.Shop);
        Game.Until(() => Game.FindAll<DailyProductListContent>().Count > card && !Loading.Instance.IsLoading());
        var chosen = Game.FindAll<DailyProductListContent>().OrderBy(entry => entry.index).ElementAt(card);
        Game.Tap(chosen);
        Game.Tap("Buy");
        return chosen.data.product;
    }

    /// <summary>
    /// Holds the purchase's answer once the server has made it, and then cuts it off with its connection; when the second
    /// asking is to be lost as well, it is held and cut in the same way. Only the connection that holds the answer is cut:
    /// the idle ones that the game keeps for its next request stay open, as they would where the network loses one answer.
    /// </summary>
    private void LoseTheAnswer(FaultyProxy proxy, Action buy, int coinsLeft, int answersLost)
    {
        // Only what comes once the sale is made is held, whichever connection the purchase takes: a new one has its
        // handshake answered. Nothing else is on its way, so that the purchase's answer is all that is lost. The clock may
        // not wait for the held answer; it waits again for what follows the cut.
        int uid = Account.uid;
        var database = Server.Server.Context.Database;
        bool IsSold() => database.Transact(tx => tx.GetCoin(uid)) == coinsLeft;
        Game.Until(() => Game.App.Scheduler.PendingWork == 0);
        Game.HoldsClockForWork = false;
        proxy.Now = new(ReplyDelay: 60f, DelaysWhen: IsSold);
        buy();
        UntilOnTheWire(() => proxy.IsHolding && IsSold(), "the sale is made and its answer held");
        for (int lost = 1; lost < answersLost; lost++)
        {
            // The game hears of the cut only once the held bytes are dropped, so what it holds next is the second asking:
            // its answer, or the handshake of a new connection, since the sale is made.
            int failures = Failures;
            proxy.CutHolding();
            UntilOnTheWire(() => Failures > failures && proxy.IsHolding, "the second asking is held");
        }

        proxy.Now = new();
        proxy.CutHolding();
        Game.HoldsClockForWork = true;
    }

    /// <summary>
    /// Steps frames that take no time until the condition holds: the game goes on with what the network brings, while no
    /// clock moves, so that neither the proxy's hold nor the game's time-out can run out on a loaded machine.
    /// </summary>
    private void UntilOnTheWire(Func<bool> condition, string what)
    {
        long start = Stopwatch.GetTimestamp();
        while (!Game.Use(condition))
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < TimeSpan.FromMinutes(1), $"Never happened: {what}");
            Game.Host.Step(0f);
        }
    }

    /// <summary>
    /// The rewards of the purchase once the game has it: at once, or after the failure notice, which shows the server's
    /// coins, and a retry.
    /// </summary>
    private IReadOnlyList<RewardInfo> UntilRewards(Action retry, int answersLost)
    {
        if (answersLost > 1)
        {
            Game.UntilPopup<PopupNotice>();
            Assert.Equal(Stored, Shown);
            Assert.Contains(Stored.Coins.Grouped(), Game.VisibleTexts());
            DismissNotice(PurchaseFail);
            retry();
        }

        var rewards = Game.UntilPopup<PopupGetReward>().Rewards;
        Assert.False(Game.Shows(PurchaseFail));
        Assert.Equal(answersLost, Failures);
        return rewards;
    }

    /// <summary>Purchases sent and lost, each logged once.</summary>
    private int Failures => Game.Log.Lines.Count(line =>
        line.Contains("/shop/buy/", StringComparison.Ordinal) && line.Contains(" failed: ", StringComparison.Ordinal));
}
