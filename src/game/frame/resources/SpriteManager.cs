namespace Vantolo.Game;

/// <summary>Serves the interface sprites that the game's tables refer to by name.</summary>
public sealed class SpriteManager : MonoSingleton<SpriteManager>
{
    public SpriteAtlas atlasUI { get; init; } = SpriteAtlas.OfArt("ui");

    public Sprite? GetUISprite(string? spriteName) => atlasUI.GetSprite(spriteName);
}
