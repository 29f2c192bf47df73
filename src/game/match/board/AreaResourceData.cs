namespace Vantolo.Game;

/// <summary>The area tiles of the two sides.</summary>
public sealed class AreaResourceData(Template<AreaResource> blue, Template<AreaResource> red)
{
    public static readonly AreaResourceData Default = new(Tile("area_blue"), Tile("area_red"));

    public readonly Template<AreaResource> area_blue = blue;
    public readonly Template<AreaResource> area_red = red;

    /// <summary>Team 0 is the local side and team 1 the other; there are no more.</summary>
    public Template<AreaResource>? GetAreaPrefab(int teamIndex) => teamIndex switch
    {
        0 => area_blue,
        1 => area_red,
        _ => null,
    };

    private static Template<AreaResource> Tile(string name) => new(name, () =>
    {
        var tile = CellGrid.Cell("board/" + name);
        tile.Add(new AreaResource());
        return tile;
    });
}
