using System.Globalization;

namespace Vantolo.Server;

/// <summary>The game's tables, read once from their folder.</summary>
public sealed class GameTables
{
    public GameTables(string folder)
    {
        Options = Read<SpecOption>("option");
        Characters = Read<SpecCharacterPlayer>("character");
        NpcCharacters = Read<SpecCharacterNPC>("character_npc");
        Costumes = Read<SpecCostume>("costume");
        Emotions = Read<SpecEmotion>("emotion");
        Notices = Read<SpecNotice>("notice");
        RewardPacks = Read<SpecRewardPack>("reward_pack");
        Packages = Read<SpecPackageShop>("package_shop");
        BattleItems = Read<SpecBattleItem>("battle_item");
        Bosses = Read<SpecBoss>("boss");
        Terms = [.. Directory.GetFiles(Path.Combine(folder, "localize"), "*.json")
            .Order(StringComparer.Ordinal)
            .SelectMany(ContentFile.Read<SpecLocalize[]>)];

        T[] Read<T>(string name) => ContentFile.Read<T[]>(Path.Combine(folder, name + ".json"));
    }

    public IReadOnlyList<SpecOption> Options { get; }
    public IReadOnlyList<SpecCharacterPlayer> Characters { get; }
    public IReadOnlyList<SpecCharacterNPC> NpcCharacters { get; }
    public IReadOnlyList<SpecCostume> Costumes { get; }
    public IReadOnlyList<SpecLocalize> Terms { get; }
    public IReadOnlyList<SpecEmotion> Emotions { get; }
    public IReadOnlyList<SpecNotice> Notices { get; }
    public IReadOnlyList<SpecRewardPack> RewardPacks { get; }
    public IReadOnlyList<SpecPackageShop> Packages { get; }
    public IReadOnlyList<SpecBattleItem> BattleItems { get; }
    public IReadOnlyList<SpecBoss> Bosses { get; }

    /// <summary>The value of a numeric option, such as "turnTime".</summary>
    public float GetNumber(string key) =>
        float.Parse(Options.First(option => option.keyString == key).value, CultureInfo.InvariantCulture);

    public SpecBoss? FindBoss(int level) => Bosses.FirstOrDefault(boss => boss.level == level);

    public SpecCostume? FindCostume(int id) => Costumes.FirstOrDefault(costume => costume.id == id);

    public SpecPackageShop? FindPackage(int id) => Packages.FirstOrDefault(package => package.id == id);

    public IEnumerable<SpecRewardPack> GetRewardGroup(int groupId) => RewardPacks.Where(pack => pack.groupId == groupId);
}
