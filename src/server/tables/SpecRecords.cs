namespace Vantolo.Server;

// The rows of the game's tables, as they are in content/tables and on the wire.

/// <summary>One setting, as text.</summary>
public sealed record SpecOption(string keyString, string value);

/// <summary>One term in Korean and English.</summary>
public sealed record SpecLocalize(string keyString, string kr, string en);

/// <summary>A character that players can own.</summary>
public sealed record SpecCharacterPlayer(
    int id, string resourceName, string localizeName, string localizeDesc, int earsType, int coinPrice);

/// <summary>A character that only bosses wear.</summary>
public sealed record SpecCharacterNPC(int id, string resourceName, string localizeName, string localizeDesc, int earsType);

/// <summary>A costume and the slot that it goes in.</summary>
public sealed record SpecCostume(
    int id, CostumeType position, int isHideCenterEars, int isHideSideEars,
    string resourceName, string localizeName, string localizeDesc, int coinPrice);

/// <summary>An emotion that a mascot can show.</summary>
public sealed record SpecEmotion(
    int id, int type, int characterId, string resourceName, string localizeName, string localizeDesc);

/// <summary>An event notice. In the table its texts may be terms, and its banner link is a path on this server.</summary>
public sealed record SpecNotice(int id, string title, string context, string banner_link, string web_link, string created);

/// <summary>One reward; the packs of a group are granted together.</summary>
public sealed record SpecRewardPack(
    int id, int groupId, string resourceName, ItemType itemType, int itemId, int itemCount, int priority);

/// <summary>A package sold through the store.</summary>
public sealed record SpecPackageShop(
    int id, string resourceName, string localizeName, string aosPackageName, string iosPackageName,
    int productGroupId, int discountRate, int buyCount, int priceKR, float priceGLB);

/// <summary>A battle item; its id is its <see cref="GameItemType"/>.</summary>
public sealed record SpecBattleItem(int id, string resourceName, string localizeName, string localizeDesc, int coinPrice);

/// <summary>
/// A boss level. The boss picks among its moves, ranked best first, between <paramref name="minBlockRate"/> and
/// <paramref name="maxBlockRate"/> percent. Each of the player's first <paramref name="maxDynamicDifficultyCount"/>
/// failures moves both <paramref name="dynamicDifficulty"/> points toward the worse moves.
/// </summary>
public sealed record SpecBoss(
    int id, int npcId, int type, int level, string localizeName,
    int costumeCloth, int costumeHead, int costumeFace, int costumeBack, int costumeHand, int costumeOnePiece,
    int minBlockRate, int maxBlockRate, int dynamicDifficulty, int maxDynamicDifficultyCount, int rewardGroupId)
{
    /// <summary>The boss in its costumes; a costume id of 0 is an empty slot.</summary>
    public Character MakeCharacter()
    {
        CharacterCostume[] slots =
        [
            new(costumeCloth, CostumeType.Cloth), new(costumeHead, CostumeType.Head), new(costumeFace, CostumeType.Face),
            new(costumeBack, CostumeType.Back), new(costumeHand, CostumeType.Hand), new(costumeOnePiece, CostumeType.OnePiece),
        ];
        return new Character(npcId, [.. slots.Where(slot => slot.costumeId != 0)]);
    }
}

/// <summary>A shop whose stock changes every day at <paramref name="refreshTime"/> hours, UTC.</summary>
public sealed record SpecDailyShop(int id, int showProductCount, float refreshTime);

/// <summary>One product of a daily shop's stock.</summary>
public sealed record SpecDailyShopProduct(
    int id, string resourceName, int groupId, ItemType itemType, int itemId, int itemCount, int priority, int priceCoin);

/// <summary>A board layout with its grade, id and free label.</summary>
public sealed record SpecMap(
    MapGrade grade, int id, string? tag, int width, int height, string? slotData, string? blockData, string? randomBlockData)
{
    public GameJsonData GetGameMapData() => new()
    {
        width = width,
        height = height,
        slotData = slotData,
        blockData = blockData,
        randomBlockData = randomBlockData,
    };
}
