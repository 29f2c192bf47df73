using SkiaSharp;

namespace Vantolo.Game.Tests;

/// <summary>Holds the served tables against the served bundles, loaded the way the game loads them.</summary>
public sealed class BundleContentTests : IDisposable
{
    private readonly StandIn standIn = new();

    public BundleContentTests()
    {
        var game = standIn.Launch(scene: E_SCENE.Null);
        SpecDataManager.InitSpec();
        BundleManager.UpdateCatalog(() =>
        {
            CostumeResourceManager.DownloadCostume();
            PemuResourceManager.DownloadPemu();
        });
        // The bundle downloads start only from the catalog's callback and the tables load apart
        // from them, so both waits must pass before a test reads anything.
        game.Until(() => PemuResourceManager.IsPemuResourceDownloaded && CostumeResourceManager.IsResourceDownloaded);
        game.Until(() => SpecDataManager.isSpecDataReady);
    }

    private static AllSpec Tables => SpecDataManager.specData;

    public void Dispose() => standIn.Dispose();

    [Fact]
    public void Every_character_has_a_rig_with_its_ear_style_and_a_place_for_every_slot()
    {
        SpecCharacter[] cast = [.. Tables.character.Values, .. Tables.character_npc.Values];

        // Both sides are sorted and keep their duplicates, so a row without a model, a model
        // without a row and two rows with one name all fail.
        Assert.Equal(cast.Select(row => row.resourceName).Order(), PemuResourceManager.pemuDic.Keys.Order());
        Assert.Equal(Enum.GetValues<EarsType>(), cast.Select(row => row.earsType).Distinct().Order());
        Assert.All(cast, row =>
        {
            var rig = PemuResourceManager.GetPemuPrefab(row.resourceName)!.Prototype;
            Assert.Equal(row.earsType, rig.earsType);
            Assert.Equal(Enum.GetValues<CostumeType>(), rig.costumePosition.Keys.Order());
        });
    }

    [Fact]
    public void Every_costume_has_an_icon_and_a_model_drawn_for_its_slot()
    {
        var folder = Content.PathOf("bundles/Costume");
        // One rig supplies the bone names for all the costumes, so the check of "follow" below
        // relies on the rigs naming their bones alike.
        var rig = PemuResourceManager.pemuDic.Values.First().Sample;
        var bones = rig.GetAllInChildren<RigBone>(includeInactive: true).ConvertAll(bone => bone.Node.Name);

        Assert.Equal(
            Tables.costume.Values.Select(row => row.resourceName).Order(),
            Directory.GetFiles(folder).Select(Path.GetFileNameWithoutExtension).Order());
        Assert.All(Tables.costume.Values, row =>
        {
            var icon = CostumeResourceManager.GetCostumeIcon(row.resourceName);
            Assert.Equal(new Vector2(128f), icon?.Size);
            AssertShowsSomething(icon!);

            var model = CostumeResourceManager.GetCostumePrefab(row.resourceName);
            Assert.NotNull(model);
            if (row.position is CostumeType.Hand or CostumeType.Cloth or CostumeType.OnePiece)
                Assert.NotEmpty(model.Sample.GetAllInChildren<CostumeCloth>(includeInactive: true));

            var sheet = new Sheet("", File.ReadAllBytes(Path.Combine(folder, $"{row.resourceName}.svg")));
            Assert.Equal($"{row.position}", sheet.Data("slot"));
            Assert.All(sheet.Pieces, piece => AssertShowsSomething(piece.Sprite));
            // OfType drops the null of a piece that names nothing to follow; whatever name is left
            // must be a bone.
            Assert.Empty(sheet.Pieces.Select(piece => piece.Data("follow")).OfType<string>().Except(bones));
        });
    }

    private static void AssertShowsSomething(Sprite sprite)
    {
        // One fully opaque pixel is enough, and a picture that is translucent throughout counts as
        // blank.
        using var picture = SKBitmap.FromImage(sprite.Rasterize(0.5f));
        Assert.True(Array.Exists(picture.Pixels, pixel => pixel.Alpha == byte.MaxValue), $"\"{sprite.Name}\" is blank.");
    }
}
