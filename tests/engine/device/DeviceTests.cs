/*
 * Checks what the device layer keeps on disk and hands to the system: id, preferences, log,
 * purchases and web addresses. Each test has its own temporary folder, and Restart plays the next
 * launch by replacing the app with a new one on that same folder. Device is static and is used
 * after MakeCurrent, so whatever survives a Restart is taken to have come from the files. Faults
 * are staged with plain file operations: cut-off text, or a directory where a file is wanted.
 * OpenShop builds on Restart to give the store a fresh listener.
 */
namespace Vantolo.Engine.Tests;

public sealed class DeviceTests : IDisposable
{
    private static readonly StoreProduct Coins = new("coins", 1.99m);

    private readonly string folder = Directory.CreateTempSubdirectory("vantolo-").FullName;
    private App app;

    public DeviceTests() => app = new App(new Platform { DataFolder = folder });

    public void Dispose()
    {
        // The app is closed first, so that it is no longer running on the folder when that is
        // deleted.
        app.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_id_and_preferences_outlive_a_run_and_a_broken_file_is_set_aside()
    {
        // The constructor builds the app without making it current, so a test that uses Device
        // before any Restart has to do so itself.
        app.MakeCurrent();
        var id = Device.Id;
        Device.Preferences.SetString("name", "토끼");
        Restart();
        Assert.Equal((id, "토끼"), (Device.Id, Device.Preferences.GetString("name")));

        var file = Path.Combine(folder, "preferences.json");
        File.WriteAllText(file, "{\"name\":");
        Restart();
        Assert.False(Device.Preferences.HasKey("name"));
        Assert.Equal("{\"name\":", File.ReadAllText(file + ".broken"));
    }

    [Fact]
    public void An_old_single_file_is_still_read_and_either_copy_alone_brings_back_the_other()
    {
        const string OldId = "0123456789abcdef0123456789abcdef";
        File.WriteAllText(IdFile, $"\"{OldId}\"");
        // The first round starts from the single old file and must produce the copy. The deletion
        // that ends a round is repaired by the next start: first the main file from the copy, then
        // the copy from the main file. The last entry is there to give that third round.
        foreach (var lost in (string[])[IdFile, IdFile + ".copy", IdFile])
        {
            Restart();
            Assert.Equal((OldId, DeviceIdState.Known), (Device.Id, Device.IdState));
            Assert.Equal(File.ReadAllText(IdFile), File.ReadAllText(IdFile + ".copy"));
            File.Delete(lost);
        }
    }

    [Fact]
    public void With_no_whole_copy_nothing_is_touched_until_saved_and_a_refused_save_can_be_made_again()
    {
        // Neither place holds a whole id: the text lacks its closing quote, and a directory cannot
        // be read as a file.
        File.WriteAllText(IdFile, "\"0123");
        Directory.CreateDirectory(IdFile + ".copy");
        // The second start shows that the first one left the damage as it was and did not quietly
        // settle on a new id.
        for (var start = 0; start < 2; start++)
        {
            Restart();
            Assert.Equal(DeviceIdState.Unreadable, Device.IdState);
            Assert.Equal("\"0123", File.ReadAllText(IdFile));
        }

        // A directory of this name makes SaveId fail. The state is then Unsaved, and the same call
        // succeeds once the directory is gone.
        var blocker = Directory.CreateDirectory(IdFile + ".new");
        Assert.False(Device.SaveId());
        Assert.Equal(DeviceIdState.Unsaved, Device.IdState);
        blocker.Delete();
        Assert.True(Device.SaveId());

        var id = Device.Id;
        Restart();
        Assert.Equal((id, DeviceIdState.Known), (Device.Id, Device.IdState));
        Assert.Equal("\"0123", File.ReadAllText(IdFile + ".broken"));
        Assert.True(Directory.Exists(IdFile + ".copy.broken"));
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_system(string url, bool opens)
    {
        app.MakeCurrent();
        Assert.Equal(opens, Device.OpenUrl(url));
        // A refused address must not reach the opener at all, so nothing is recorded there.
        Assert.Equal(opens ? url : null, ((MemoryUrlOpener)app.Platform.UrlOpener).LastOpened?.AbsoluteUri);
    }

    [Fact]
    public void A_rolling_file_keeps_the_newest_lines_within_its_bound()
    {
        var path = Path.Combine(folder, "log");
        var file = new RollingFile(path, maxBytes: 100);
        for (var i = 0; i < 1000; i++)
            file.AppendLine($"line {i}");

        Assert.Equal("line 999", File.ReadAllLines(path)[^1]);
        // The sum takes in the whole folder, so rolled-off parts count too. Nearly 9,000 bytes
        // were written; at most about twice the bound may remain, and at least 100 bytes must.
        Assert.InRange(Directory.GetFiles(folder).Sum(name => new FileInfo(name).Length), 100, 220);
    }

    [Fact]
    public void A_purchase_is_delivered_at_each_start_until_confirmed_and_never_paid_twice()
    {
        var shop = OpenShop(agree: true);
        shop.Store.InitiatePurchase(Coins);
        shop.Store.InitiatePurchase(Coins);
        // The second request may deliver the same purchase again, but it must not create another
        // one; hence Distinct before Single.
        var paid = Assert.Single(shop.Delivered.Distinct());
        Assert.Equal($$"""{"store":"sandbox","productId":"coins","transactionId":"{{paid.TransactionId}}"}""", paid.Receipt);

        shop = OpenShop(agree: true);
        Assert.Equal([paid], shop.Delivered);
        shop.Store.ConfirmPendingPurchase(paid);
        Assert.Empty(OpenShop(agree: true).Delivered);
    }

    [Fact]
    public void A_cancelled_unknown_or_unrecordable_purchase_buys_nothing()
    {
        var shop = OpenShop(agree: false);
        shop.Store.InitiatePurchase(Coins);
        shop.Store.InitiatePurchase(shop.Store.GetProduct("gems"));
        Assert.Equal([PurchaseFailureReason.UserCancelled, PurchaseFailureReason.ProductUnavailable], shop.Failures);

        // A directory in place of the record makes it impossible to note the purchase, and one
        // that cannot be noted must be refused, not delivered.
        Directory.CreateDirectory(Path.Combine(folder, "pending-purchases.json"));
        shop = OpenShop(agree: true);
        shop.Store.InitiatePurchase(Coins);
        Assert.Equal([PurchaseFailureReason.PurchasingUnavailable], shop.Failures);
        Assert.Empty(shop.Delivered);
    }

    private string IdFile => Path.Combine(folder, "device-id");

    private void Restart()
    {
        app.Dispose();
        app = new App(new Platform { DataFolder = folder });
        app.MakeCurrent();
    }

    private Shop OpenShop(bool agree)
    {
        Restart();
        var shop = new Shop();
        // Set after the restart, because the store belongs to the new app. It answers within the
        // call, so tests can look at the outcome right after InitiatePurchase.
        Device.Store.ConfirmationDialog = (_, answer) => answer(agree);
        Device.Store.Initialize(shop, [Coins]);
        // Store stays null until OnInitialized has run, and callers use it straight away, so a
        // frame of no length passes first.
        app.Frame(0f);
        return shop;
    }

    private sealed class Shop : IStoreListener
    {
        public IStoreController Store { get; private set; } = null!;

        public List<StoreProduct> Delivered { get; } = [];

        public List<PurchaseFailureReason> Failures { get; } = [];

        public void OnInitialized(IStoreController controller, StoreExtensions extensions) => Store = controller;

        public void OnInitializeFailed(InitializationFailureReason error) => Assert.Fail($"{error}");

        public void OnPurchaseFailed(StoreProduct? product, PurchaseFailureReason failureReason) => Failures.Add(failureReason);

        public PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchaseEvent)
        {
            Delivered.Add(purchaseEvent.Product);
            // Pending leaves the purchase open until ConfirmPendingPurchase, which is what makes
            // the next start deliver it again.
            return PurchaseProcessingResult.Pending;
        }
    }
}
