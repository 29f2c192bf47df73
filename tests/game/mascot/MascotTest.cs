using SkiaSharp;

namespace Vantolo.Game.Tests;

/// <summary>A game with the served tables and mascots, and one stage in the middle of its screen.</summary>
public abstract class MascotTest : IDisposable
{
    protected const int Bunny = 1, Cat = 2, Puppy = 3, Bear = 101;

    private const int StillSide = 160;

    private readonly StandIn standIn = new();

    protected MascotTest(bool withCostumes = true)
    {
        Game = standIn.Launch(scene: E_SCENE.Null);
        SpecDataManager.InitSpec();
        BundleManager.UpdateCatalog(() => PemuResourceManager.DownloadPemu());
        Game.Until(() => SpecDataManager.isSpecDataReady && PemuResourceManager.IsPemuResourceDownloaded);
        if (withCostumes)
            DownloadCostumes();

        // Equal pixel and reference sizes make one unit one pixel, and the stage fills the whole
        // picture.
        Display.PixelSize = Display.Reference = new Vector2(StillSide);
        View = Game.Show(CharacterUI.WithStage(out var stage, out var view, StillSide));
        // Without the shadow, pixels beside the mascot keep the plain background colour that edge
        // checks compare with.
        view.shadow!.Enabled = false;
        Stage = stage;
        Stage.InitCharacterPlace(isLeft: true, Bunny, isBot: false);
    }

    protected TestGame Game { get; }

    protected Node View { get; }

    protected CharacterPlace Stage { get; }

    protected Pemu Mascot => Stage.character!;

    public void Dispose()
    {
        standIn.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SpecCostume Costume(string name) =>
        SpecDataManager.specData.costume.Values.Single(costume => costume.resourceName == name);

    protected void DownloadCostumes()
    {
        CostumeResourceManager.DownloadCostume();
        Game.Until(() => CostumeResourceManager.IsResourceDownloaded);
        Game.Step();
    }

    protected void Wear(string names)
    {
        // Costumes go on in the order written, so a later name can take an earlier one off.
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Mascot.EquipCostume(Costume(name));
    }

    /// <summary>
    /// Names are sorted, so expected strings are alphabetical whatever the order of dressing.
    /// </summary>
    protected string Worn() =>
        string.Join(' ', Mascot.GetCurrentCostumes().Values.Select(costume => costume.resourceName).Order());

    protected List<string> ShownPieces() =>
        [.. Mascot.Node.GetAllInChildren<RigPiece>().Where(piece => piece.Alpha > 0f).Select(piece => piece.Node.Name)];

    /// <summary>What the screen shows in the next frame.</summary>
    protected SKBitmap Still()
    {
        Game.Step();
        // The bitmap holds its own pixels, so the snapshot can go; the caller must dispose the
        // bitmap.
        using var image = Game.Host.Draw().Snapshot();
        return SKBitmap.FromImage(image);
    }
}
