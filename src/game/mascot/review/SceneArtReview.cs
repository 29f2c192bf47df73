/*
 * Prepares the data for scenes that review art. OnStarted runs Fetch, which requests the tables
 * and both bundles, waits for them, registers the texts and only then calls OnReady, where a
 * derived scene fills its grid. Costumes and CostumeIcon read the loaded data, so they belong in
 * or after OnReady.
 */
namespace Vantolo.Game;

/// <summary>A scene for reviewing the bundles' art. It is opened directly, so it fetches what it shows.</summary>
public abstract class SceneArtReview : SceneClass
{
    protected static IEnumerable<SpecCostume> Costumes => SpecDataManager.specData.costume.Values.OrderBy(costume => costume.id);

    private static bool IsReady =>
        SpecDataManager.isSpecDataReady
        && PemuResourceManager.IsPemuResourceDownloaded
        && CostumeResourceManager.IsResourceDownloaded;

    /// <summary>A grid that scrolls once its cells no longer fit.</summary>
    protected static Node Gallery(out Node cells, Vector2 cellSize, float spacing)
    {
        cells = Layer().TopStrip(0).With(new GridLayout { CellSize = cellSize, Spacing = new Vector2(spacing) });
        cells.Rect.Pivot = Anchor.Top;
        return Layer(cells).Masked().Solid().With(new ScrollView { Content = cells.Rect });
    }

    /// <summary>
    /// Reads the sprite once, while the node is built, and does not listen for costumes that arrive
    /// later.
    /// </summary>
    protected static Node CostumeIcon(SpecCostume costume, float size) =>
        Picture(out _, size).Set<Image>(icon => icon.Sprite = CostumeResourceManager.GetCostumeIcon(costume.resourceName));

    /// <summary>The tables and both bundles are here.</summary>
    protected abstract void OnReady();

    protected override void OnStarted() => Run(Fetch);

    private async Task Fetch()
    {
        var failed = false;
        Loading.Instance.ShowLoading();
        SpecDataManager.InitSpec(Fail);
        // Download is the success callback, so the bundles are requested only after the catalogue
        // is up to date.
        BundleManager.UpdateCatalog(Download, Fail);
        // A failure has to end the wait as well, or the loading screen would stay up with nothing
        // left to wait for.
        await Wait.Until(() => failed || IsReady);
        Loading.Instance.HideLoading();
        if (!IsReady)
        {
            // A retry runs Fetch from the top, with a new failed flag.
            PopupNotice.Show("Review_LoadFail", () => Run(Fetch));
            return;
        }

        foreach (var term in SpecDataManager.specData.localize.Values)
            Localization.SetTerm(term.keyString, term.kr, term.en);
        OnReady();

        void Download()
        {
            PemuResourceManager.DownloadPemu(Fail);
            CostumeResourceManager.DownloadCostume(Fail);
        }

        void Fail() => failed = true;
    }
}
