namespace Vantolo.Server;

/// <summary>The maps, as players download them and as the editor loads and saves them.</summary>
internal sealed class MapCommands(MapStore maps)
{
    private const int MaxTagLength = 200;

    public sealed record MapKey(int id, MapGrade grade);

    public sealed record SaveRequest(SpecMap? mapData);

    /// <summary>The maps of a grade that can be played.</summary>
    public sealed record PlayableReply(IReadOnlyList<SpecMap> map);

    public PlayableReply GetPlayable(MapKey request) =>
        Enum.IsDefined(request.grade) ? new(maps.GetPlayable(request.grade)) : throw Refusal.Unknown("grade");

    public IEnumerable<MapKey> GetAll(Empty _) => maps.GetAll().Select(map => new MapKey(map.id, map.grade));

    public SpecMap Get(MapKey request) => maps.Find(request.grade, request.id) ?? throw Refusal.Unknown("map");

    /// <summary>A draft that is no game yet is stored too, as long as the editor can load it again.</summary>
    public Empty Save(SaveRequest request)
    {
        var map = request.mapData ?? throw Refusal.Invalid("mapData is missing.");
        if (!Enum.IsDefined(map.grade) || map.id < 1)
            throw Refusal.Invalid("A map needs a known grade and an id of 1 or more.");
        if (map.tag?.Length > MaxTagLength)
            throw Refusal.Invalid($"A tag is at most {MaxTagLength} characters long.");

        try
        {
            LayoutCheck.Validate(map.GetGameMapData());
        }
        catch (LayoutException error)
        {
            throw Refusal.Invalid(error.Message);
        }

        maps.Save(map);
        return new Empty();
    }
}
