/*
 * Buys packages through the shop popup and checks that each payment is granted once. Paying and
 * granting are separate steps: Store_Confirm pays at the store, and the purchase stays in Pending
 * until the game has claimed it from the server. PayWithoutServer stops the server in between to
 * leave a paid but unclaimed purchase, which a later tap or start must deliver. Purse is what the
 * game itself shows as owned.
 */
namespace Vantolo.Game.Tests;

public sealed class PackageShopTests : ShopTest
{
    /// <summary>
    /// Package numbers count from 1, and AskFor subtracts 1 to find the panel. The pouch gives 3300
    /// coins and 3 shuffles, the chest 6000 and 10.
    /// </summary>
    private const int Pouch = 2;
    private const int Chest = 3;

    private static (int Coins, int Shuffles) Purse => (Account.coin, UserDataManager.GetGameItemCount(GameItemType.Shuffle));

    private static IReadOnlyList<StoreProduct> Pending => ((IStoreController)Device.Store).PendingPurchases;

    [Fact]
    public void A_package_is_granted_only_after_the_store_is_told_yes()
    {
        OpenShop();
        Assert.Equal(7, Game.FindAll<IAPRewardPanel>().Count);
        Assert.Subset(Game.VisibleTexts().ToHashSet(), new HashSet<string> { "$2.99", "x 3,300", "x 3" });

        // The button and the back key must both end in the same notice, with nothing granted.
        foreach (var cancel in (Action[])[() => Game.Tap("Cancel"), Game.Back])
        {
            AskFor(Pouch);
            Game.UntilShows("Store_NoMoney");
            cancel();

            // The player is still in the shop, which stays in sight under the notice.
            Game.UntilPopup<PopupNotice>();
            Game.Run(1f);
            Assert.True(Game.Shows("Popup_PurchaseShop_Title"));
            DismissNotice("Popup_Notice_Desc_Purchase_Cancelled");
            Assert.Equal((E_Popup.PopupPurchaseShop, (0, 0)), (Game.TopPopup, Purse));
        }

        AskFor(Pouch);
        Game.Tap("Store_Confirm");
        Assert.Equal([3300, 3], Game.UntilPopup<PopupGetReward>().Rewards.Select(reward => reward.count));
        Assert.Equal((3300, 3), Purse);
        Assert.Empty(Pending);
    }

    [Fact]
    public void A_payment_that_the_server_missed_is_claimed_by_the_next_tap_without_paying_again()
    {
        OpenShop();
        PayWithoutServer(Pouch);
        Assert.Equal((0, 0), Purse);

        // Store_Confirm is not tapped here, so the reward can only come from the earlier payment.
        AskFor(Pouch);
        Game.UntilPopup<PopupGetReward>();
        Assert.Equal((3300, 3), Purse);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_game_killed_between_paying_and_claiming_delivers_at_its_next_start_once(int framesAfterPaying)
    {
        OpenShop();
        PayWithoutServer(Chest);
        AskFor(Pouch);
        Game.Tap("Store_Confirm");

        // One frame takes the verdict and sends the claim, which the server then grants to a game that is gone.
        Game.Step(framesAfterPaying);
        Game.IsStalled = true;
        Game.Step();
        // The chest and the pouch both wait, even where the server has already been sent the
        // pouch's claim.
        Assert.Equal(2, Pending.Count);

        Restart();
        // Rewards arrive in the order of payment, the chest before the pouch.
        foreach (var coins in (int[])[6000, 3300])
        {
            Game.Until(() => PopupManager.Instance.GetCurrentPopup() is PopupGetReward popup && popup.Rewards[0].count == coins);
            Game.Tap("OK");
        }

        // 6000 + 3300 coins and 10 + 3 shuffles: a claim sent before the stall must not count
        // twice.
        Assert.Equal((9300, 13), Purse);
        Assert.Empty(Pending);
        Restart();
        Assert.Equal((E_Popup.Null, (9300, 13)), (Game.TopPopup, Purse));
    }

    [Fact]
    public void A_refused_receipt_is_not_claimed()
    {
        OpenShop();
        PayWithoutServer(Pouch);
        var file = Path.Combine(Game.DataFolder, "pending-purchases.json");
        // The change is made in the stored receipts before Restart, so that the next game starts
        // with them.
        File.WriteAllText(file, File.ReadAllText(file).Replace("sandbox", "forged", StringComparison.Ordinal));
        Restart();

        Game.Tap(nameof(CoinPanel));
        AskFor(Pouch);
        DismissNotice(PurchaseFail);
        Assert.Equal((0, 0), Purse);
        // No line about the claim may appear, so the notice comes from refusing the receipt and
        // not from a failed request.
        Assert.DoesNotContain(Game.Log.Lines, line => line.Contains("shop/buy/package", StringComparison.Ordinal));
    }

    private void OpenShop()
    {
        Start(coin: 0);
        Game.Tap(nameof(CoinPanel));
        Game.UntilPopup<PopupPurchaseShop>();
    }

    private void AskFor(int package)
    {
        Game.UntilPopup<PopupPurchaseShop>();
        Game.Step();
        Game.Tap(Game.FindAll<IAPProductPanel>()[package - 1].Node.GetAllInChildren<Button>().Single());
    }

    /// <summary>
    /// Leaves the package paid and pending with the purse unchanged. The server must be down before
    /// the store confirms, and it is started again only after the failure notice, so the claim
    /// cannot slip through.
    /// </summary>
    private void PayWithoutServer(int package)
    {
        Server.Stop();
        AskFor(package);
        Game.Tap("Store_Confirm");
        DismissNotice(PurchaseFail);
        Server.Start();
    }
}
