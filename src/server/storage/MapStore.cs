using System.Collections.Concurrent;
using System.Text.Json;

namespace Vantolo.Server;

/// <summary>The stored maps: those that ship with the game and those saved from the editor.</summary>
public sealed class MapStore(Database database)
{
    // Filled and emptied only inside transactions, so a list is never older than the last save.
    private readonly ConcurrentDictionary<MapGrade, IReadOnlyList<SpecMap>> playable = new();

    /// <summary>Stores the maps of folder/GRADE/ID.json, except where the editor has saved over one.</summary>
    public void AddShipped(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var maps = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Select(ContentFile.Read<SpecMap>).ToList();
        database.Transact(tx => maps.ForEach(map => Store(tx, map, edited: false)));
    }

    public void Save(SpecMap map) => database.Transact(tx => Store(tx, map, edited: true));

    /// <summary>Every stored map, by grade and id.</summary>
    public List<SpecMap> GetAll() => Query($"SELECT json FROM map ORDER BY grade, id");

    public SpecMap? Find(MapGrade grade, int id) =>
        Query($"SELECT json FROM map WHERE grade = {grade} AND id = {id}").FirstOrDefault();

    /// <summary>The maps of a grade that players are given, by id.</summary>
    public IReadOnlyList<SpecMap> GetPlayable(MapGrade grade)
    {
        if (!Enum.IsDefined(grade))
            return [];
        if (playable.TryGetValue(grade, out var maps))
            return maps;

        return database.Transact(tx => playable[grade] = Query(tx, $"SELECT json FROM map WHERE grade = {grade} ORDER BY id"));
    }

    private List<SpecMap> Query(FormattableString sql) => database.Transact(tx => Query(tx, sql));

    private static List<SpecMap> Query(Transaction tx, FormattableString sql) =>
        tx.Query(sql, row => JsonSerializer.Deserialize<SpecMap>(row.GetString(0), Wire.Json)!);

    private void Store(Transaction tx, SpecMap map, bool edited)
    {
        tx.Execute(
            $"""
            INSERT INTO map VALUES ({map.grade}, {map.id}, {JsonSerializer.Serialize(map, Wire.Json)}, {edited})
            ON CONFLICT DO UPDATE SET json = excluded.json, edited = excluded.edited
            WHERE excluded.edited OR (NOT map.edited AND map.json <> excluded.json)
            """);
        playable.TryRemove(map.grade, out _);
    }
}
