/*
 * Loads the tables from JSON files into memory and answers lookups from there. The constructor
 * does all the reading through ContentFile, so a broken file throws before an instance exists.
 * Lookups scan their list from the start: of rows with the same key the first in file order wins,
 * and an unknown id gives null.
 */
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
        DailyShops = Read<SpecDailyShop>("daily_shop");
        // Directory listings come in no guaranteed order, so the files are sorted by ordinal path
        // to keep the terms in the same order on every machine.
        Terms = [.. Directory.GetFiles(Path.Combine(folder, "localize"), "*.json")
            .Order(StringComparer.Ordinal)
            .SelectMany(ContentFile.Read<SpecLocalize[]>)];

        // Each table is one JSON array: "option" is read from option.json in the folder.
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
    public IReadOnlyList<SpecDailyShop> DailyShops { get; }

    /// <summary>
    /// Throws when no option has the key, unlike the Find methods, and GetNumber inherits that.
    /// </summary>
    public string GetText(string key) => Options.First(option => option.keyString == key).value;

    /// <summary>The value of a numeric option, such as "turnTime".</summary>
    public float GetNumber(string key) => float.Parse(GetText(key), CultureInfo.InvariantCulture);

    public SpecBoss? FindBoss(int level) => Bosses.FirstOrDefault(boss => boss.level == level);

    public SpecCharacterPlayer? FindCharacter(int id) => Characters.FirstOrDefault(character => character.id == id);

    public SpecCostume? FindCostume(int id) => Costumes.FirstOrDefault(costume => costume.id == id);

    public SpecPackageShop? FindPackage(int id) => Packages.FirstOrDefault(package => package.id == id);

    /// <summary>
    /// Evaluated lazily, with a fresh scan per enumeration; an unknown group gives an empty
    /// sequence, not null.
    /// </summary>
    public IEnumerable<SpecRewardPack> GetRewardGroup(int groupId) => RewardPacks.Where(pack => pack.groupId == groupId);
}
