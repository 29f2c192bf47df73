/*
 * Exercises everything that costs or grants something: the daily shop, battle items, characters,
 * paid packages and boss rewards. Each test gives an account a known number of coins, sends orders
 * that must be refused, then one that must succeed, and compares exact totals, so a refusal that
 * took coins would show up in the sum. AtOnceAsync sends the same request eight times together to
 * show that it is paid or granted once even when the copies race. Prices and rewards are read from
 * Host.Tables, so most expectations follow the tables and not fixed numbers.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Vantolo.Server.Tests;

public class PurchaseTests : ServerTest
{
    [Fact]
    public async Task The_daily_shop_sells_all_or_nothing_of_todays_stock()
    {
        // Starts with no coins because the prices have to be read before the right sum can be
        // given.
        var player = await Host.LoginAsync(coin: 0);
        var stock = await GetStockAsync(player);
        var (ids, prices) = (stock.Ints("id"), stock.Ints("priceCoin"));
        // A costume that exists but isn't in today's stock, so that the refusal is about the day
        // and not about an unknown id.
        int absent = Host.Tables.Costumes.First(costume => !ids.Contains(costume.id)).id;
        // Pays for the first two products with 5 coins over. Adding the third must be refused as a
        // whole, and the later order for two must leave exactly 5.
        Host.Store(tx => tx.AddCoin(player.Uid, prices[0] + prices[1] + 5));

        (string Why, int[] Ids)[] refused =
        [
            ("no product", []),
            ("one product twice", [ids[0], ids[0]]),
            ("a product not on sale today", [ids[0], absent]),
            ("more than the coins pay for", [ids[0], ids[1], ids[2]]),
        ];
        // The loop variable lends its name, spelt as it is, to the JSON member, so renaming it
        // would change the request.
        foreach (var (why, purhcase_pack_ids) in refused)
        {
            var status = await player.TryAsync("shop/buy/daily", new { shop_id = 1, purhcase_pack_ids });
            Assert.True((int)status is >= 400 and < 500, why);
        }

        var bought = await player.SendAsync("shop/buy/daily", new { shop_id = 1, purhcase_pack_ids = ids[..2] });
        int[] costumes = stock.Ints("itemId")[..2];
        bought.Has(new { coin = 5, rewards = costumes.Select(id => new { type = 5, id, count = 1 }) });
        Assert.Equal(costumes, (await player.LoginAsync())["costume"].Ints("costumeId"));
    }

    [Fact]
    public async Task The_stock_changes_at_midnight_and_always_has_a_first_costume()
    {
        var player = await Host.LoginAsync();
        var seen = new HashSet<int>();
        // From here the clock has to stand at midnight, since each pass of the loop adds exactly
        // one day and expects new stock at its start.
        Host.Time.Advance(TimeSpan.FromHours(12));
        // Empty before the first pass, so the first comparison holds as long as there is any stock
        // at all.
        int[] yesterday = [];
        for (int day = 0; day < 5; day++)
        {
            var stock = await GetStockAsync(player);
            Assert.NotEqual(yesterday, stock.Ints("id"));
            // The cheapest product must cost no more than the coins a new account starts with;
            // this player spends none.
            Assert.True(stock.Ints("priceCoin").Min() <= (int)player.Account["coin"]!);
            seen.UnionWith(stock.Ints("itemId"));

            // Moves to the last second of the day, where the stock must be unchanged; the one
            // second added below crosses midnight.
            Host.Time.Advance(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1));
            yesterday = (await GetStockAsync(player)).Ints("id");
            Assert.Equal(stock.Ints("id"), yesterday);
            Host.Time.Advance(TimeSpan.FromSeconds(1));
        }

        // Five days of stock together must have offered each costume in the table, so a larger
        // table or a smaller daily stock could break this.
        Assert.Equal(Host.Tables.Costumes.Count, seen.Count);
    }

    [Fact]
    public async Task Items_cost_their_price_and_coins_are_never_spent_twice()
    {
        int price = Host.Tables.BattleItems[0].coinPrice;
        // Enough for exactly five items, which makes six the smallest count that can't be paid.
        var player = await Host.LoginAsync(coin: 5 * price);

        (string Why, int ItemId, int ItemCount)[] refused =
        [
            ("none", 1, 0),
            ("fewer than none", 1, -1),
            ("no item", 0, 1),
            ("no such item", 9, 1),
            ("more than the coins pay for", 1, 6),
            ("so many that a 32-bit total wraps round to next to nothing", 1, (int)((1L << 32) / price + 1)),
        ];
        // The last count is the first whose total passes 2^32. With a price of 100 it would be
        // 42949673, which costs 4294967300 and wraps to 4 in 32 bits, a sum the account could pay.
        foreach (var (why, itemId, itemCount) in refused)
            Assert.True((int)await player.TryAsync("shop/buy/battleItem", new { itemId, itemCount }) is >= 400 and < 500, why);

        (await player.SendAsync("shop/buy/battleItem", new { itemId = 1, itemCount = 2 }))
            .Has(new { coin = 3 * price, bitem = new { itemId = 1, itemCount = 2 } });
        // Two of the five are bought by now, so the coins left pay for three. Of eight orders at
        // once, exactly three may succeed, ending with no coins and 2 + 3 = 5 items.
        var outcomes = await AtOnceAsync(() => player.TryAsync("shop/buy/battleItem", new { itemId = 1, itemCount = 1 }));
        Assert.Equal(3, outcomes.Count(status => status == HttpStatusCode.OK));
        (await player.LoginAsync()).Has(new { coin = 0, bItems = new[] { new { itemId = 1, itemCount = 5 } } });
    }

    [Fact]
    public async Task A_purchase_sent_again_under_its_request_id_is_answered_again_with_todays_totals_and_paid_once()
    {
        var player = await Host.LoginAsync(coin: 5000);
        var stock = await GetStockAsync(player);
        // The price of one round of all three purchases, however often each is sent.
        int spent = stock.Ints("priceCoin")[0] + 2 * Host.Tables.BattleItems[0].coinPrice + Host.Tables.FindCharacter(4)!.coinPrice;
        (string Path, object Order)[] purchases =
        [
            ("shop/buy/daily", new { shop_id = 1, purhcase_pack_ids = stock.Ints("id")[..1], requestId = "a" }),
            ("shop/buy/battleItem", new { itemId = 1, itemCount = 2, requestId = "b" }),
            ("shop/buy/character", new { characterId = 4, requestId = "c" }),
        ];
        foreach (var (path, order) in purchases)
        {
            // Eight copies race under one request id and must all get the same reply, letter for
            // letter.
            var replies = await AtOnceAsync(() => player.SendAsync(path, order));
            Assert.Single(replies.Select(reply => reply.ToJsonString()).Distinct());
        }

        // Changes the balance between the first replies and the repeats. A stored reply sent back
        // unchanged would lack these 7 coins, so 5007 - spent proves that the totals are read
        // anew.
        Host.Store(tx => tx.AddCoin(player.Uid, 7));
        foreach (var (path, order) in purchases)
            (await player.SendAsync(path, order)).Has(new { coin = 5007 - spent });
        (await player.LoginAsync()).Has(new
        {
            coin = 5007 - spent,
            costume = new[] { new { costumeId = stock.Ints("itemId")[0] } },
            bItems = new[] { new { itemId = 1, itemCount = 2 } },
            keepsRequestIds = true,
        });

        // An id names one purchase only; a new one buys again.
        Assert.Equal(
            HttpStatusCode.Conflict,
            await player.TryAsync("shop/buy/battleItem", new { itemId = 1, itemCount = 3, requestId = "b" }));
        (await player.SendAsync("shop/buy/battleItem", new { itemId = 1, itemCount = 2, requestId = "d" }))
            .Has(new { bitem = new { itemId = 1, itemCount = 4 } });
    }

    [Fact]
    public async Task Set_to_keep_no_request_ids_the_server_answers_as_one_from_before_them()
    {
        // The restart comes before the login because the option applies to the server as it
        // starts.
        await Host.RestartAsync(options => options with { KeepsRequestIds = false });
        var player = await Host.LoginAsync(coin: 5000);
        // The same order and id are sent twice, and here both are charged and delivered: two
        // items, two prices.
        var order = new { itemId = 1, itemCount = 1, requestId = "a" };
        await player.SendAsync("shop/buy/battleItem", order);
        (await player.SendAsync("shop/buy/battleItem", order)).Has(new
        {
            coin = 5000 - (2 * Host.Tables.BattleItems[0].coinPrice),
            bitem = new { itemId = 1, itemCount = 2 },
        });

        // With the option off this path doesn't exist and the login reply lacks keepsRequestIds,
        // so a client can tell that sending an order again would buy twice.
        using var getInfo = await player.Http.PostAsync("user/getInfo", new StringContent("{}"));
        Assert.Equal(HttpStatusCode.NotFound, getInfo.StatusCode);
        Assert.Null((await player.LoginAsync())["keepsRequestIds"]);
    }

    [Fact]
    public async Task A_receipt_pays_one_account_for_one_package_once()
    {
        var (buyer, other) = (await Host.LoginAsync(coin: 0), await Host.LoginAsync());
        // Two different packages, so that a receipt for one can be tried against the other.
        var (package, dearer) = (Host.Tables.Packages[1], Host.Tables.Packages[3]);
        var transaction = Guid.NewGuid();

        // VerifyAsync gives 0 for a refused receipt. These two refusals must not use up the
        // transaction, since the same one is accepted next.
        Assert.Equal(0, await buyer.VerifyAsync(package, transaction, store: "forged"));
        Assert.Equal(0, await buyer.VerifyAsync(package, transaction, shopId: dearer.id));
        // All eight checks of one receipt must return the same payment id, and that id is then
        // bound to this buyer and this package, as the four refusals below show.
        int paymentId = Assert.Single((await AtOnceAsync(() => buyer.VerifyAsync(package, transaction))).Distinct());
        Assert.Equal(0, await other.VerifyAsync(package, transaction));
        Assert.Equal(0, await buyer.VerifyAsync(dearer, transaction));
        Assert.Equal(HttpStatusCode.NotFound, await other.TryAsync("shop/buy/package", new { shop_id = package.id, paymentId }));
        Assert.Equal(HttpStatusCode.NotFound, await buyer.TryAsync("shop/buy/package", new { shop_id = dearer.id, paymentId }));

        var packs = Host.Tables.GetRewardGroup(package.productGroupId).ToList();
        // The package's first reward is coins and its second a battle item. The buyer began with
        // nothing, so these totals equal one grant, and a second grant would double them.
        var once = new { coin = packs[0].itemCount, bitem = new { packs[1].itemId, packs[1].itemCount } };
        var replies = await AtOnceAsync(() => buyer.SendAsync("shop/buy/package", new { shop_id = package.id, paymentId }));
        Assert.All(replies, reply => reply.Has(once));
    }

    [Theory]
    [InlineData(ItemType.Coin, "", "")]
    [InlineData(ItemType.GameItem, "newBattleItems", "itemId")]
    [InlineData(ItemType.Costume, "newCostumes", "costumeId")]
    public async Task A_boss_reward_is_granted_once_and_only_after_the_win(ItemType type, string member, string idMember)
    {
        // Takes a boss whose reward is of the type under test; the player has not beaten it yet,
        // so the first claim conflicts.
        var (bossLevel, pack) = FindBossReward(type);
        var player = await Host.LoginAsync(coin: 0);
        Assert.Equal(HttpStatusCode.Conflict, await player.TryAsync("user/setBossReward", new { bossLevel }));

        Host.Store(tx => tx.UnlockBossReward(player.Uid, bossLevel));
        (await player.LoginAsync())["bossRewardInfo"]![$"{bossLevel}"].Has(new { bossLevel, isReward = 0 });
        // Replies for coins carry the total, so all eight show the same sum. Those for items list
        // what is new, so the eight lists put together must hold the item once.
        var replies = await AtOnceAsync(() => player.SendAsync("user/setBossReward", new { bossLevel }));
        if (type == ItemType.Coin)
            Assert.All(replies, reply => reply.Has(new { coin = pack.itemCount }));
        else
            Assert.Equal([pack.itemId], replies.SelectMany(reply => reply[member].Ints(idMember)));

        // Unlocking the same level again must not reset the claim: isReward stays 1.
        Host.Store(tx => tx.UnlockBossReward(player.Uid, bossLevel));
        (await player.SendAsync("user/getBossRewardInfo")).Has(new { info = new[] { new { bossLevel, isReward = 1 } } });
    }

    [Fact]
    public async Task A_boss_costume_that_is_owned_is_paid_in_coins()
    {
        var (bossLevel, pack) = FindBossReward(ItemType.Costume);
        var player = await Host.LoginAsync(coin: 0);
        Host.Store(tx => tx.UnlockBossReward(player.Uid, bossLevel));
        // Owning the costume before the claim turns the reward into its coin price, and
        // newCostumes comes back empty.
        Host.Store(tx => tx.TryAddCostume(player.Uid, pack.itemId));

        (await player.SendAsync("user/setBossReward", new { bossLevel }))
            .Has(new { coin = Host.Tables.FindCostume(pack.itemId)!.coinPrice, newCostumes = Array.Empty<object>() });
    }

    /// <summary>
    /// Finds the first boss with a reward of the given type. Single throws if a group it reaches on
    /// the way holds more or fewer than one reward, and First throws if no boss fits.
    /// </summary>
    private (int Level, SpecRewardPack Pack) FindBossReward(ItemType type) => Host.Tables.Bosses
        .Select(boss => (boss.level, Pack: Host.Tables.GetRewardGroup(boss.rewardGroupId).Single()))
        .First(reward => reward.Pack.itemType == type);

    private static async Task<JsonNode> GetStockAsync(CommandClient player) =>
        (await player.SendAsync("shop/get/daily", new { shop_id = 1 }))["daily_shop"]!;

    /// <summary>
    /// Starts eight sends without waiting in between and gives their results in the order they were
    /// started. If one of them throws, awaiting the whole throws too.
    /// </summary>
    private static Task<T[]> AtOnceAsync<T>(Func<Task<T>> send) => Task.WhenAll(Enumerable.Range(0, 8).Select(_ => send()));
}
