namespace Vantolo.Game;

/// <summary>Keeps the player's current character, in its costumes, on a stage.</summary>
public sealed class CurrentCharacterUI()
    : AccountView(UserDataManager.EventType.CharacterChanged, UserDataManager.EventType.CostumeChanged)
{
    public required CharacterPlace characterPlace { get; init; }

    protected override void Show(UserInfo user) => characterPlace.InitCharacterPlace(isLeft: true, user);
}
