using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;

namespace Vantolo.Game;

/// <summary>
/// The game's tables, named as on the wire. Each keeps the order of its reply, and of a repeated key the first row.
/// One that has not arrived reads as empty; <see cref="IsSet"/> tells the two apart.
/// </summary>
public sealed class AllSpec
{
    private readonly Dictionary<string, object> tables = [];
    private readonly Dictionary<MapGrade, IReadOnlyDictionary<int, SpecMap>> maps = [];

    public IReadOnlyDictionary<string, SpecOption> option => Table<string, SpecOption>();

    public IReadOnlyDictionary<string, SpecLocalize> localize => Table<string, SpecLocalize>();

    public IReadOnlyDictionary<int, SpecCharacterPlayer> character => Table<int, SpecCharacterPlayer>();

    public IReadOnlyDictionary<int, SpecCharacterNPC> character_npc => Table<int, SpecCharacterNPC>();

    public IReadOnlyDictionary<int, SpecCostume> costume => Table<int, SpecCostume>();

    public IReadOnlyDictionary<int, SpecEmotion> emotion => Table<int, SpecEmotion>();

    public IReadOnlyDictionary<int, SpecNotice> notice => Table<int, SpecNotice>();

    public IReadOnlyDictionary<int, SpecRewardPack> reward_pack => Table<int, SpecRewardPack>();

    public IReadOnlyDictionary<int, SpecPackageShop> package_shop => Table<int, SpecPackageShop>();

    public IReadOnlyDictionary<int, SpecBattleItem> battle_item => Table<int, SpecBattleItem>();

    public IReadOnlyDictionary<int, SpecBoss> boss => Table<int, SpecBoss>();

    /// <summary>The grades that have been downloaded.</summary>
    public IReadOnlyDictionary<MapGrade, IReadOnlyDictionary<int, SpecMap>> map => maps;

    public bool IsSet(string name) => tables.ContainsKey(name);

    public void SetSpecDataByKey<T>(string name, T[]? spec)
        where T : SpecKey
    {
        if (spec != null)
            tables[name] = Index(spec, row => row.keyString);
    }

    public void SetSpecDataByID<T>(string name, T[]? spec)
        where T : SpecID
    {
        if (spec != null)
            tables[name] = Index(spec, row => row.id);
    }

    public void CallSetSpecDataByKey(string specName, Type specType, Array? spec) =>
        CallFor(specType, nameof(SetSpecDataByKey), specName, spec);

    public void CallSetSpecDataByID(string specName, Type specType, Array? spec) =>
        CallFor(specType, nameof(SetSpecDataByID), specName, spec);

    /// <summary>Maps of other grades are left out, and a grade that is already here stays as it is.</summary>
    public void AddMapData(MapGrade grade, SpecMap[] maps) => this.maps.TryAdd(grade, IndexMaps(grade, maps));

    /// <summary>Takes a grade's maps in place of those held. Maps of other grades are left out.</summary>
    public void ReplaceMapData(MapGrade grade, SpecMap[] maps) => this.maps[grade] = IndexMaps(grade, maps);

    private static ReadOnlyDictionary<int, SpecMap> IndexMaps(MapGrade grade, SpecMap[] maps) =>
        Index(maps.Where(row => row.grade == grade), row => row.id);

    private static ReadOnlyDictionary<TKey, TRow> Index<TKey, TRow>(IEnumerable<TRow> rows, Func<TRow, TKey> keyOf)
        where TKey : notnull
    {
        var table = new OrderedDictionary<TKey, TRow>();
        foreach (var row in rows)
            table.TryAdd(keyOf(row), row);
        return new(table);
    }

    private IReadOnlyDictionary<TKey, TRow> Table<TKey, TRow>([CallerMemberName] string name = "")
        where TKey : notnull =>
        tables.TryGetValue(name, out var table) ? (IReadOnlyDictionary<TKey, TRow>)table : ReadOnlyDictionary<TKey, TRow>.Empty;

    private void CallFor(Type specType, string setter, string specName, Array? spec) =>
        typeof(AllSpec).GetMethod(setter)!.MakeGenericMethod(specType).Invoke(this, [specName, spec]);
}
