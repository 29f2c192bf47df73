namespace Vantolo.Game;

/// <summary>A character in the selection grid, and what a tap on it does.</summary>
public sealed record CharacterContentData(SpecCharacter specCharacter, Action onClick);

/// <summary>The grid of player characters in which an owned one is made current.</summary>
public sealed class CharacterSelectListPanel : DynamicContentGridPanel<CharacterContentData>
{
    private readonly Template<CharacterListContent> contentPrefab = CharacterListContent.Template;

    public event Action? onSelectComplete;

    public void OnClickCharacterButton(SpecCharacter character)
    {
        if (UserDataManager.userInfo.character.IsOwnedCharacter(character.id))
            UserDataManager.SetCharacter(character.id, onSelectComplete);
    }

    protected override void OnStarted()
    {
        var characters = SpecDataManager.specData.character.Values
            .Select(spec => new CharacterContentData(spec, () => OnClickCharacterButton(spec)));
        SetContent([.. characters], contentPrefab);
    }
}
