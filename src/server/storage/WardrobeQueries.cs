namespace Vantolo.Server;

/// <summary>A character and what it wears.</summary>
public sealed record Character(int characterId, IReadOnlyList<CharacterCostume> costumeList);

/// <summary>One worn costume.</summary>
public sealed record CharacterCostume(int costumeId, CostumeType position);

/// <summary>Reads and changes a player's characters and costumes.</summary>
public static class WardrobeQueries
{
    /// <summary>The character in use with its costumes; null until a first one is chosen.</summary>
    public static Character? FindCurrentCharacter(this Transaction tx, Account account) =>
        account.CurrentCharacter == 0 ? null : tx.Dress(account.Uid, account.CurrentCharacter);

    public static List<Character> GetCharacters(this Transaction tx, int uid) =>
        tx.GetCharacterIds(uid).ConvertAll(id => tx.Dress(uid, id));

    public static List<int> GetCharacterIds(this Transaction tx, int uid) =>
        tx.Query($"SELECT character_id FROM owned_character WHERE uid = {uid} ORDER BY rowid", row => row.GetInt32(0));

    public static List<int> GetCostumeIds(this Transaction tx, int uid) =>
        tx.Query($"SELECT costume_id FROM owned_costume WHERE uid = {uid} ORDER BY rowid", row => row.GetInt32(0));

    /// <summary>False when the player already has it.</summary>
    public static bool TryAddCharacter(this Transaction tx, int uid, int characterId) =>
        tx.Execute($"INSERT OR IGNORE INTO owned_character VALUES ({uid}, {characterId})") == 1;

    /// <summary>False when the player already has it.</summary>
    public static bool TryAddCostume(this Transaction tx, int uid, int costumeId) =>
        tx.Execute($"INSERT OR IGNORE INTO owned_costume VALUES ({uid}, {costumeId})") == 1;

    public static void SetCurrentCharacter(this Transaction tx, int uid, int characterId) =>
        tx.Execute($"UPDATE account SET current_character = {characterId} WHERE uid = {uid}");

    /// <summary>Replaces everything that the character wears.</summary>
    public static void SetOutfit(this Transaction tx, int uid, Character character)
    {
        tx.Execute($"DELETE FROM worn_costume WHERE uid = {uid} AND character_id = {character.characterId}");
        foreach (var piece in character.costumeList)
            tx.Execute($"INSERT INTO worn_costume VALUES ({uid}, {character.characterId}, {piece.position}, {piece.costumeId})");
    }

    private static Character Dress(this Transaction tx, int uid, int characterId) => new(characterId, tx.Query(
        $"SELECT costume_id, position FROM worn_costume WHERE uid = {uid} AND character_id = {characterId} ORDER BY position",
        row => new CharacterCostume(row.GetInt32(0), (CostumeType)row.GetInt32(1))));
}
