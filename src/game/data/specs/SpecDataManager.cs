/*
 * Answers questions about the game's tables out of one AllSpec, which lives in the run's State
 * together with the progress of the download. The downloading half of the class fills that AllSpec
 * table by table, and maps grade by grade on request. Look-ups do not wait for it: a table that
 * has not arrived reads as empty, so they give null, an empty array or a fallback until then.
 * Check isSpecDataReady for the tables and IsMapDownloaded for a grade's maps.
 */
using System.Globalization;

namespace Vantolo.Game;

/// <summary>Look-ups in the game's tables. One that finds nothing yields null.</summary>
public static partial class SpecDataManager
{
    private const int DefaultMaxFriendCount = 30;

    public static AllSpec specData => S.SpecData;

    public static bool isSpecDataReady => S.IsReady;

    private static State S => App.State<State>();

    public static bool IsMapDownloaded(MapGrade grade) => specData.map.ContainsKey(grade);

    public static SpecMap[]? GetMaps(MapGrade grade) => specData.map.GetValueOrDefault(grade)?.Values.ToArray();

    public static SpecMap? GetMap(MapGrade grade, int id) => specData.map.GetValueOrDefault(grade)?.GetValueOrDefault(id);

    /// <summary>
    /// The length check covers a grade that was fetched but kept no maps, as well as one not
    /// fetched yet.
    /// </summary>
    public static SpecMap? GetRandomMap(MapGrade grade) =>
        GetMaps(grade) is { Length: > 0 } maps ? maps[Rng.Range(0, maps.Length)] : null;

    /// <summary>An option's text; empty when the table lacks it.</summary>
    public static string GetOption(string key) => specData.option.GetValueOrDefault(key)?.value ?? "";

    /// <summary>
    /// The default stands in for a missing table, a missing row and text that is not an integer;
    /// any integer is taken as it is, even 0 or a negative one.
    /// </summary>
    public static int GetMaxFriendCount() =>
        int.TryParse(GetOption("friendMaxCount"), CultureInfo.InvariantCulture, out int count) ? count : DefaultMaxFriendCount;

    public static string GetRealTimeServer() => GetOption("realtimeServer");

    public static string GetBattleServer() => GetOption("battleServer");

    public static SpecCharacterPlayer? GetCharacterPlayer(int characterID) => specData.character.GetValueOrDefault(characterID);

    public static SpecCharacterNPC? GetNPCCharacter(int characterID) => specData.character_npc.GetValueOrDefault(characterID);

    public static SpecCostume? GetCostume(int costumeID) => specData.costume.GetValueOrDefault(costumeID);

    public static SpecPackageShop? GetPackageShop(int shopID) => specData.package_shop.GetValueOrDefault(shopID);

    public static SpecRewardPack? GetRewardPack(int rewardID) => specData.reward_pack.GetValueOrDefault(rewardID);

    public static SpecBattleItem? GetSpecBattleItem(GameItemType itemType) =>
        specData.battle_item.GetValueOrDefault((int)itemType);

    /// <summary>
    /// Packs come in the order of the reply, not by priority; an unknown group gives an empty
    /// array.
    /// </summary>
    public static SpecRewardPack[] GetRewardPackGroup(int groupID) =>
        [.. specData.reward_pack.Values.Where(pack => pack.groupId == groupID)];

    /// <summary>
    /// Bosses are indexed by id, so type and level need a scan; if two rows match, the earlier in
    /// the reply wins.
    /// </summary>
    public static SpecBoss? GetSpecBoss(SpecBoss.BossType bossType, int bossLevel) =>
        specData.boss.Values.FirstOrDefault(boss => boss.type == bossType && boss.level == bossLevel);

    /// <summary>0 when there are no bosses.</summary>
    public static int GetBossMaxLevel() => specData.boss.Values.Select(boss => boss.level).DefaultIfEmpty().Max();

    private sealed class State
    {
        public AllSpec SpecData { get; } = new();

        /// <summary>
        /// Counts the leading tables already stored, in GetSpecList order: at 3, the next InitSpec
        /// starts with index 3. ForgetTable lowers it.
        /// </summary>
        public int TablesReceived { get; set; }

        public bool IsReady { get; set; }
    }
}
