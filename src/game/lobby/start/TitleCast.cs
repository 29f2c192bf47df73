/*
 * Shows up to three mascots, one after another. View builds three hidden spots and keeps their
 * stages, so it has to run before Enter, which pairs the stages with characters and lets each spot
 * grow into view.
 */
namespace Vantolo.Game;

/// <summary>The mascots that hop onto the title's hill once they have loaded: the player's own between two others.</summary>
public sealed class TitleCast : Component
{
    private CharacterPlace left = null!;
    private CharacterPlace middle = null!;
    private CharacterPlace right = null!;

    /// <summary>The node's middle is where they stand.</summary>
    public static Node View(out TitleCast cast)
    {
        cast = new TitleCast();
        return Area(0, 0,
                Spot(out cast.left, 340).At(-212, 60),
                Spot(out cast.right, 340).At(212, 60),
                Spot(out cast.middle, 450))
            .With(cast);
    }

    public void Enter() => Run(async () =>
    {
        var own = UserDataManager.userInfo.character.GetCurrentCharacter();
        var others = SpecDataManager.specData.character.Keys
            .Where(id => id != own?.characterId)
            .Select(id => new Character { characterId = id });
        // With no current character, the others fill the places from the middle on. Zip stops at
        // the shorter side, so two characters in all leave the right spot hidden.
        var mascots = own is null ? others : others.Prepend(own);
        foreach (var (stage, mascot) in new[] { middle, left, right }.Zip(mascots))
        {
            // The climb of two parents has to match the nesting in Spot, whose outer node is the
            // hidden one.
            var spot = stage.Node.Parent!.Parent!;
            spot.Active = true;
            stage.InitCharacterPlace(isLeft: stage != right, mascot, isBot: false);
            stage.character?.CrossFadeAnimation(Pemu.AnimName_LineMatch, 0f);
            _ = spot.Scaled(0f).TweenScale(1f, 0.4f).Eased(Ease.OutBack);
            await Wait.Seconds(0.2f);
        }
    });

    private static Node Spot(out CharacterPlace stage, float size)
    {
        var picture = Area(size, size, CharacterPlace.Stage(out stage)).With(new RawImage { Texture = stage.cameraTexture });
        // Lifts the picture until the feet meet the node's own point: if the feet were at 0.1, a
        // size of 450 would move up by 180.
        return Area(0, 0, picture.At(0, size * (0.5f - CharacterPlace.FeetHeight))).Hidden();
    }
}
