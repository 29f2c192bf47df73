namespace Vantolo.Game;

/// <summary>Keeps the player's current character, in its costumes, on a stage.</summary>
public sealed class CurrentCharacterUI()
    : AccountView(UserDataManager.EventType.CharacterChanged, UserDataManager.EventType.CostumeChanged)
{
    public required CharacterPlace characterPlace { get; init; }

    /// <summary>A square of that side with a stage of its own.</summary>
    public static Node View(out CharacterPlace stage, float side) =>
        Area(side, side, CharacterPlace.Stage(out stage))
            .With(new RawImage { Texture = stage.cameraTexture })
            .With(new CurrentCharacterUI { characterPlace = stage });

    protected override void Show(UserInfo user) => characterPlace.InitCharacterPlace(isLeft: true, user);
}
