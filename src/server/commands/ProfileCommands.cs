namespace Vantolo.Server;

/// <summary>A request that names a nickname.</summary>
internal sealed record NickRequest(string? nick);

/// <summary>A request that names a character.</summary>
internal sealed record CharacterRequest(int characterId);

/// <summary>A costume, by its id alone.</summary>
internal sealed record CostumeRef(int costumeId);

/// <summary>The commands that change how a player appears: nickname, character and costumes.</summary>
internal sealed class ProfileCommands(GameTables tables)
{
    private static readonly int[] Starters = [1, 2, 3];

    public sealed record CostumeRequest(int characterId, CharacterCostume[]? costumeList);

    /// <summary>The nickname that the player now has, which is the old one when the new one is refused.</summary>
    public sealed record NickReply(int uid, string nick, bool isBadNick);

    public sealed record CharacterReply(int uid, int characterId);

    public static NickReply SetNick(Transaction tx, Account player, NickRequest request) =>
        Nickname.Clean(request.nick) is { } nick && tx.TrySetNick(player.Uid, nick)
            ? new NickReply(player.Uid, nick, isBadNick: false)
            : new NickReply(player.Uid, player.Nick, isBadNick: true);

    public static Empty SetFirstCharacter(Transaction tx, Account player, CharacterRequest request)
    {
        if (!Starters.Contains(request.characterId))
            throw Refusal.Invalid("That character is not a starter.");

        // The same choice again succeeds: the first reply may have been lost.
        if (player.CurrentCharacter != 0 && player.CurrentCharacter != request.characterId)
            throw Refusal.Denied("The first character has been chosen already.");

        // Made current at once, so that a client that stops here does not come back to an account without one.
        tx.TryAddCharacter(player.Uid, request.characterId);
        tx.SetCurrentCharacter(player.Uid, request.characterId);
        return new Empty();
    }

    public static CharacterReply SetCharacter(Transaction tx, Account player, CharacterRequest request)
    {
        RequireCharacter(tx, player, request.characterId);
        tx.SetCurrentCharacter(player.Uid, request.characterId);
        return new CharacterReply(player.Uid, request.characterId);
    }

    public Empty SetCostume(Transaction tx, Account player, CostumeRequest request)
    {
        var outfit = request.costumeList ?? throw Refusal.Invalid("costumeList is missing.");
        if (outfit.Any(piece => piece == null || tables.FindCostume(piece.costumeId)?.position != piece.position))
            throw Refusal.Invalid("A costume is unknown, or not in its slot.");

        var slots = outfit.Select(piece => piece.position).ToHashSet();
        if (slots.Count != outfit.Length)
            throw Refusal.Invalid("A slot takes one costume.");
        if (slots.Contains(CostumeType.OnePiece) && !slots.IsSubsetOf([CostumeType.OnePiece, CostumeType.Hand]))
            throw Refusal.Invalid("Only a hand piece goes with a one-piece.");

        RequireCharacter(tx, player, request.characterId);
        if (outfit.Select(piece => piece.costumeId).Except(tx.GetCostumeIds(player.Uid)).Any())
            throw Refusal.Denied("A costume is not owned.");

        tx.SetOutfit(player.Uid, new Character(request.characterId, outfit));
        return new Empty();
    }

    private static void RequireCharacter(Transaction tx, Account player, int characterId)
    {
        if (!tx.GetCharacterIds(player.Uid).Contains(characterId))
            throw Refusal.Denied("That character is not owned.");
    }
}
