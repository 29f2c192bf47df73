namespace Vantolo.Game;

/// <summary>The characters that an account owns, and the one in use.</summary>
public sealed class CharacterInfo
{
    public int currentCharacter;
    public List<Character> characterList = [];

    public Character? GetCharacter(int charID) => characterList.Find(character => character.characterId == charID);

    /// <summary>Null until the player has chosen a first character.</summary>
    public Character? GetCurrentCharacter() => GetCharacter(currentCharacter);

    public bool IsOwnedCharacter(int charID) => GetCharacter(charID) != null;
}

/// <summary>A mascot and what it wears. One that has never been dressed may have no list.</summary>
public sealed class Character
{
    public int characterId;
    public CharacterCostume[]? costumeList;
}

/// <summary>A costume and the slot it is worn in.</summary>
public sealed class CharacterCostume(int costumeId, CostumeType position)
{
    public int costumeId = costumeId;
    public CostumeType position = position;
}
