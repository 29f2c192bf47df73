namespace Vantolo.Engine;

/// <summary>A set of sprites that are looked up by name.</summary>
public sealed class SpriteAtlas(Func<string, Sprite?> find)
{
    /// <summary>The shipped art of one folder.</summary>
    public static SpriteAtlas OfArt(string folder) => new(name => Art.Find($"{folder}/{name}"));

    /// <summary>The pictures in one folder of a bundle.</summary>
    public static SpriteAtlas OfBundle(BundleArchive bundle, string folder)
    {
        var sprites = bundle.NamesIn(folder, ".svg")
            .ToDictionary(name => name, name => new Sprite(name, bundle.Read($"{folder}/{name}.svg")!));
        foreach (var sprite in sprites.Values)
            App.Current.Platform.WarmUp?.Invoke(sprite.Preload);
        return new SpriteAtlas(sprites.GetValueOrDefault);
    }

    public Sprite? GetSprite(string? name) => name is null ? null : find(name);
}
