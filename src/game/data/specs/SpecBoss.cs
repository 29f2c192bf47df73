namespace Vantolo.Game;

/// <summary>One boss level: who is fought, in what outfit, how well it plays and what beating it grants.</summary>
public sealed class SpecBoss : SpecID
{
    public int npcId;
    public BossType type;
    public int level;
    public string localizeName = "";
    public int costumeCloth;
    public int costumeHead;
    public int costumeFace;
    public int costumeBack;
    public int costumeHand;
    public int costumeOnePiece;
    public int minBlockRate;
    public int maxBlockRate;
    public int dynamicDifficulty;
    public int maxDynamicDifficultyCount;
    public int rewardGroupId;

    /// <summary>A ladder of boss levels.</summary>
    public enum BossType
    {
        Normal = 1,
    }

    /// <summary>The boss in its outfit. Every slot is listed; an empty one has an id that no costume has.</summary>
    public Character MakeCharacter() => new()
    {
        characterId = npcId,
        costumeList =
        [
            new(costumeCloth, CostumeType.Cloth),
            new(costumeHead, CostumeType.Head),
            new(costumeFace, CostumeType.Face),
            new(costumeBack, CostumeType.Back),
            new(costumeHand, CostumeType.Hand),
            new(costumeOnePiece, CostumeType.OnePiece),
        ],
    };
}
