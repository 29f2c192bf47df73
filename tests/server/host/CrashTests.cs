namespace Vantolo.Server.Tests;

public class CrashTests
{
    private const int RepliesBeforeKill = 60;

    private static readonly GameTables Tables = new(Path.Combine(AppContext.BaseDirectory, "content", "tables"));
    private static readonly SpecPackageShop Package = Tables.Packages.Last();
    private static readonly SpecBattleItem Item = Tables.BattleItems.Single(item => item.id == (int)GameItemType.Search);

    [Fact]
    public async Task Killed_amid_purchases_it_loses_and_doubles_nothing()
    {
        using var folder = new TempFolder();
        var buyers = Enumerable.Range(0, 6).Select(index => new Buyer($"device {index}")).ToList();
        for (int life = 0; life < 3; life++)
        {
            await using var server = await ServerProcess.StartAsync(folder.Path);
            await Task.WhenAll(buyers.Select(buyer => buyer.AuditAsync(server)));

            int replies = 0;
            await Task.WhenAll(buyers.Select(buyer => buyer.BuyUntilCutOffAsync(() =>
            {
                if (Interlocked.Increment(ref replies) == RepliesBeforeKill)
                    server.Kill();
            })));
            Assert.True(replies >= RepliesBeforeKill);
        }

        await using var last = await ServerProcess.StartAsync(folder.Path);
        await Task.WhenAll(buyers.Select(buyer => buyer.AuditAsync(last)));
    }

    /// <summary>Buys packages and items in turn, and keeps its own books.</summary>
    private sealed class Buyer(string deviceId)
    {
        private readonly List<Guid> receipts = [];
        private CommandClient client = null!;
        private int packagesAnswered;
        private int itemsAnswered;

        public async Task BuyUntilCutOffAsync(Action onReply)
        {
            try
            {
                while (true)
                {
                    receipts.Add(Guid.NewGuid());
                    await ClaimAsync(receipts[^1]);
                    packagesAnswered++;
                    onReply();
                    await client.SendAsync("shop/buy/battleItem", new { itemId = Item.id, itemCount = 1 });
                    itemsAnswered++;
                    onReply();
                }
            }
            catch (Exception error) when (error is HttpRequestException or IOException or System.Net.Sockets.SocketException)
            {
                // The server has been killed.
            }
        }

        public async Task AuditAsync(ServerProcess server)
        {
            client = server.Connect(deviceId);

            // The one purchase that was in flight may have been stored or not, but only whole.
            var (packages, items) = await CountPurchasesAsync();
            Assert.InRange(packages, packagesAnswered, receipts.Count);
            Assert.InRange(items, itemsAnswered, itemsAnswered + 1);

            foreach (var receipt in receipts)
                await ClaimAsync(receipt);
            Assert.Equal((receipts.Count, items), await CountPurchasesAsync());
            (packagesAnswered, itemsAnswered) = (receipts.Count, items);
        }

        private async Task ClaimAsync(Guid receipt) => await client.SendAsync(
            "shop/buy/package", new { shop_id = Package.id, paymentId = await client.VerifyAsync(Package, receipt) });

        // Counted by the items that they gave; the coins must tell the same story.
        private async Task<(int Packages, int Items)> CountPurchasesAsync()
        {
            var account = await client.LoginAsync();
            var owned = account["bItems"].Ints("itemId").Zip(account["bItems"].Ints("itemCount")).ToDictionary();
            var packs = Tables.GetRewardGroup(Package.productGroupId).ToDictionary(pack => pack.itemType);
            int packages = owned.GetValueOrDefault(packs[ItemType.GameItem].itemId) / packs[ItemType.GameItem].itemCount;
            int items = owned.GetValueOrDefault(Item.id);
            int balance = packages * packs[ItemType.Coin].itemCount - items * Item.coinPrice;
            account.Has(new { coin = (int)Tables.GetNumber("startCoin") + balance });
            return (packages, items);
        }
    }
}
