using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>Purchases whose answer the network loses after the server has made them.</summary>
public sealed class LostReplyTests : ShopTest
{
    private const int Price = 40;

    [Fact]
    public void The_game_shows_the_servers_coins_before_any_retry_and_a_retry_does_not_buy_again()
    {
        using var proxy = new FaultyProxy(Server.Server.Address, Server.World.Time);
        Start(coin: 600, via: proxy.Address);
        Game.Tap("Lobby_Play_Boss");
        Game.Run(0.1f);
        Game.Tap(Game.FindAll<GameItemListContent>().Single(entry => !entry.IsLocked));
        Game.Tap("Prepare_Play");
        Game.UntilPopup<PopupBuyBattleItem>();
        Game.Run(0.5f);

        // The answer is held back until the game has given up on it, and is then lost with its connection.
        Game.HoldsClockForWork = false;
        proxy.Now = new(ReplyDelay: 60f);
        Game.Tap("Popup_BuyItem_Buy");
        Game.Until(() => proxy.IsHolding);
        Assert.Equal((600 - Price, 1), Stored);
        proxy.Now = new();
        DismissNotice(PurchaseFail);
        Game.HoldsClockForWork = true;
        Assert.Equal((600 - Price, 1), Shown);
        Assert.Contains((600 - Price).Grouped(), Game.VisibleTexts());
        Assert.DoesNotContain(600.Grouped(), Game.VisibleTexts());

        Game.Tap("Popup_BuyItem_Buy");
        Assert.Equal([1], Game.UntilPopup<PopupGetReward>().Rewards.Select(reward => reward.count));
        Assert.Equal((600 - Price, 1), Shown);
        Assert.Equal((600 - Price, 1), Stored);

        // Once answered, the same order is a new purchase.
        Game.Tap("OK");
        Game.Tap("Popup_BuyItem_Buy");
        Game.UntilPopup<PopupGetReward>();
        Assert.Equal((600 - 2 * Price, 2), Stored);
    }

    private static (int Coins, int Shuffles) Shown => (Account.coin, UserDataManager.GetGameItemCount(GameItemType.Shuffle));

    private (int Coins, int Shuffles) Stored => Server.Server.Context.Database.Transact(tx =>
        (tx.GetCoin(Account.uid), tx.GetItemCount(Account.uid, GameItemType.Shuffle)));
}
