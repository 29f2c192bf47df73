using static Vantolo.Game.BundleManager;

namespace Vantolo.Game;

/// <summary>Turns a bundle's files into assets: each drawing at its root is a model, named after the file.</summary>
internal sealed class BundleAssets(Bundle bundle, BundleArchive archive)
{
    private const string Extension = ".svg";

    private MascotLoader? mascots;

    public IEnumerable<string> Names => archive.NamesIn("", Extension);

    /// <summary>The asset of that name, or none.</summary>
    /// <exception cref="BundleException">The asset is broken.</exception>
    public object? Load(string name)
    {
        if (bundle == Bundle.Costume && name == CostumeResourceManager.atlasName)
            return SpriteAtlas.OfBundle(archive, name);
        if (!Names.Contains(name))
            return null;

        try
        {
            var sheet = archive.Read(name + Extension)!;
            return bundle == Bundle.Pemu
                ? (mascots ??= new MascotLoader(archive)).Load(name, sheet)
                : CostumeLoader.Load(name, sheet);
        }
        catch (InvalidDataException error)
        {
            throw new BundleException($"The asset \"{bundle}/{name}\" cannot be loaded: {error.Message}", error);
        }
    }
}
