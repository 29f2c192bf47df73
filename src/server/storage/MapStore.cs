using System.Text.Json;

namespace Vantolo.Server;

/// <summary>The stored maps: those that ship with the game and those saved from the editor. Reads come from memory.</summary>
public sealed class MapStore
{
    private readonly Database database;
    private volatile Entry[] entries = [];

    /// <summary>Stores the maps of shippedFolder/GRADE/ID.json, except where the editor has saved over one.</summary>
    public MapStore(Database database, string shippedFolder)
    {
        this.database = database;
        string[] files = Directory.Exists(shippedFolder)
            ? Directory.GetFiles(shippedFolder, "*.json", SearchOption.AllDirectories)
            : [];
        Store(Array.ConvertAll(files, ContentFile.Read<SpecMap>), edited: false);
    }

    public void Save(SpecMap map) => Store([map], edited: true);

    /// <summary>Every stored map, by grade and id.</summary>
    public IEnumerable<SpecMap> GetAll() => entries.Select(entry => entry.Map);

    public SpecMap? Find(MapGrade grade, int id) => GetAll().FirstOrDefault(map => map.grade == grade && map.id == id);

    /// <summary>The maps of a grade that players are given, by id: a draft that cannot be played is left out.</summary>
    public IReadOnlyList<SpecMap> GetPlayable(MapGrade grade) =>
        [.. entries.Where(entry => entry.Map.grade == grade && entry.IsPlayable).Select(entry => entry.Map)];

    private void Store(SpecMap[] maps, bool edited) => database.Transact(tx =>
    {
        foreach (var map in maps)
        {
            tx.Execute(
                $"""
                INSERT INTO map VALUES ({map.grade}, {map.id}, {JsonSerializer.Serialize(map, Wire.Json)}, {edited})
                ON CONFLICT DO UPDATE SET json = excluded.json, edited = excluded.edited
                WHERE excluded.edited OR (NOT map.edited AND map.json <> excluded.json)
                """);
        }

        entries = [.. tx.Query(
            $"SELECT json FROM map ORDER BY grade, id",
            row => new Entry(JsonSerializer.Deserialize<SpecMap>(row.GetString(0), Wire.Json)!))];
    });

    private sealed class Entry(SpecMap map)
    {
        // Dealing every map would slow the start, so each is judged when first asked for.
        private readonly Lazy<bool> isPlayable = new(() => LayoutCheck.FindPlayProblem(map.GetGameMapData()) == null);

        public SpecMap Map => map;

        public bool IsPlayable => isPlayable.Value;
    }
}
