/*
 * Takes the game's bundles through catalog, size check, download and load while the server stops,
 * restarts or serves edited files. Each test launches a game without a scene and steps it until
 * the static managers report that a stage is done. The helpers keep the required order: the
 * catalog comes first, then the sizes, then the downloads. Failure callbacks share one counter,
 * which lets Fails wait for a report and other tests prove that none came.
 */
using static Vantolo.Game.BundleManager;

namespace Vantolo.Game.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly ServedContent content = new();
    private readonly StandIn standIn;
    private TestGame game;
    private int failures;

    public BundleTests()
    {
        standIn = new StandIn(content.Folder);
        game = standIn.Launch(scene: E_SCENE.Null);
    }

    public void Dispose()
    {
        // The server goes first because it serves files from the folder that the content owns.
        standIn.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_second_start_downloads_only_the_bundle_that_changed()
    {
        Assert.False(PemuResourceManager.IsCheckedDownloadSize);
        Assert.Equal((true, true), CheckWhatIsDue());
        DownloadBoth();
        var completed = false;
        // The bundle is already loaded, so the callback runs before the call returns and no
        // running download is handed back.
        Assert.Null(DownLoadBundle(Bundle.Pemu, () => completed = true));
        Assert.True(completed);

        game = standIn.Restart(game, E_SCENE.Null);
        // What the first run downloaded outlives the restart, so nothing is due.
        Assert.Equal((false, false), CheckWhatIsDue());

        // An added line break alters the file but not the drawing; the mascots' bundle must still
        // not be due.
        Republish("Costume/royal_crown.svg", sheet => sheet + "\n");
        game = standIn.Restart(game, E_SCENE.Null);
        Assert.Equal((false, true), CheckWhatIsDue());
        DownloadBoth();
    }

    [Fact]
    public void Every_step_reports_its_failure_and_can_be_tried_again()
    {
        standIn.Stop();
        Fails(onFail => UpdateCatalog(null, onFail));
        Fails(PemuResourceManager.CheckDownloadSize);
        Fails(CostumeResourceManager.CheckDownloadSize);
        Assert.False(isCatalogUpdated);
        Assert.False(PemuResourceManager.IsCheckedDownloadSize || CostumeResourceManager.IsCheckedDownloadSize);

        standIn.Start();
        CheckWhatIsDue();
        // The sizes are known by now, so stopping the server here makes the download itself fail
        // and not the check before it.
        standIn.Stop();
        Fails(PemuResourceManager.DownloadPemu);
        Assert.False(PemuResourceManager.IsPemuResourceDownloaded);

        standIn.Start();
        DownloadBoth();
    }

    [Fact]
    public void A_broken_mascot_fails_the_load_until_the_server_has_a_mended_one()
    {
        // An extra bracket at the start makes the sheet invalid XML, and cutting off the first
        // character later restores it exactly.
        Republish("Pemu/panda.svg", sheet => "<" + sheet);
        CheckWhatIsDue();
        Fails(PemuResourceManager.DownloadPemu);
        Assert.False(PemuResourceManager.IsPemuResourceDownloaded);
        // One broken sheet keeps the whole set out, including the mascots that could be read.
        Assert.Empty(PemuResourceManager.pemuDic);

        Republish("Pemu/panda.svg", sheet => sheet[1..]);
        // There is no new catalog update or size check here, so trying the download again must be
        // enough to get the mended sheet.
        DownloadBoth();
        Assert.NotNull(PemuResourceManager.GetPemuPrefab("panda"));
    }

    [Fact]
    public void Costumes_that_come_late_are_announced_once_and_no_earlier_miss_is_remembered()
    {
        var iconsOnArrival = new List<Sprite?>();
        // The handler asks for an icon while the event is being raised, which proves that the
        // costumes can be used by then.
        CostumeResourceManager.CostumesArrived += () => iconsOnArrival.Add(CostumeResourceManager.GetCostumeIcon("royal_crown"));
        CheckWhatIsDue();
        standIn.Stop();
        Fails(CostumeResourceManager.DownloadCostume);
        game.Run(6f);
        // These lookups miss on purpose: if a miss were remembered, the same names would still
        // give null after the download.
        Assert.Null(CostumeResourceManager.GetCostumePrefab("royal_crown"));
        Assert.Null(CostumeResourceManager.GetCostumeIcon("royal_crown"));

        standIn.Start();
        // Nothing calls DownloadCostume again before this wait, so the game itself must have kept
        // trying after the failure.
        game.Until(() => CostumeResourceManager.IsResourceDownloaded);
        CostumeResourceManager.DownloadCostume();

        // The failure is reported once, however long the server stays away, and the extra call
        // above announces nothing new.
        Assert.Equal(1, failures);
        Assert.NotNull(Assert.Single(iconsOnArrival));
        var crown = CostumeResourceManager.GetCostumePrefab("royal_crown");
        Assert.NotNull(crown);
        Assert.Same(crown, CostumeResourceManager.GetCostumePrefab("royal_crown"));
    }

    [Fact]
    public void A_broken_or_unknown_costume_is_none_and_spoils_no_other()
    {
        // Cutting the sheet after 200 characters leaves it unfinished. Unlike a broken mascot, it
        // does not stop its bundle from loading.
        Republish("Costume/royal_crown.svg", sheet => sheet[..200]);
        CheckWhatIsDue();
        DownloadBoth();

        // The last two names belong to the icons' folder and must not pass for costumes.
        Assert.All(["royal_crown", "no_such_hat", "Icons", "Icons/chef_hat"], name =>
            Assert.Null(CostumeResourceManager.GetCostumePrefab(name)));
        Assert.NotNull(CostumeResourceManager.GetCostumePrefab("chef_hat"));
    }

    [Fact]
    public void Starting_the_downloads_twice_is_harmless_but_two_models_of_one_name_are_an_error()
    {
        CheckWhatIsDue();
        PemuResourceManager.DownloadPemu(() => failures++);
        CostumeResourceManager.DownloadCostume(() => failures++);
        // This starts both downloads again while the first ones may still be running.
        DownloadBoth();
        // The extra second gives a late failure from a doubled start time to be counted.
        game.Run(1f);
        Assert.Equal(0, failures);

        var bunny = PemuResourceManager.GetPemuPrefab("bunny")!;
        var error = Assert.Throws<InvalidOperationException>(() => PemuResourceManager.AddLoadedPemu(bunny));
        Assert.Equal("Load Pemu twice or Exist same name Pemu!", error.Message);
    }

    /// <summary>
    /// Brings the game up to the point where downloads may start, and tells for each bundle whether
    /// any bytes are still to be fetched.
    /// </summary>
    private (bool Mascots, bool Costumes) CheckWhatIsDue()
    {
        UpdateCatalog();
        game.Until(() => isCatalogUpdated);
        PemuResourceManager.CheckDownloadSize();
        CostumeResourceManager.CheckDownloadSize();
        game.Until(() => PemuResourceManager.IsCheckedDownloadSize && CostumeResourceManager.IsCheckedDownloadSize);
        return (PemuResourceManager.needDownloadSize > 0, CostumeResourceManager.needDownloadSize > 0);
    }

    private void DownloadBoth()
    {
        CostumeResourceManager.DownloadCostume(() => failures++);
        PemuResourceManager.DownloadPemu(() => failures++);
        game.Until(() => PemuResourceManager.IsPemuResourceDownloaded && CostumeResourceManager.IsResourceDownloaded);
    }

    /// <summary>
    /// Runs one step and waits until its callback has raised the counter by exactly one. Earlier
    /// failures do not matter, because the count is taken first.
    /// </summary>
    private void Fails(Action<Action> step)
    {
        var before = failures;
        step(() => failures++);
        game.Until(() => failures == before + 1);
    }

    /// <summary>
    /// The server is down while the file changes, so no request can meet a half-made edit. The
    /// running game is left alone and learns of the change only when it asks.
    /// </summary>
    private void Republish(string path, Func<string, string> edit)
    {
        standIn.Stop();
        content.Edit($"bundles/{path}", edit);
        standIn.Start();
    }
}
