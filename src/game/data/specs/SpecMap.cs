/*
 * Carries one board between the server's rows and GameJsonData: the constructor copies size and
 * layer texts in and adds grade, id and tag, while GetGameMapData copies them out without those
 * three. The texts pass through unparsed.
 */
namespace Vantolo.Game;

/// <summary>A board layout as the server files it.</summary>
public sealed class SpecMap
{
    public MapGrade grade;
    public int id;
    public string? tag;
    public int width;
    public int height;
    public string? slotData;
    public string? blockData;
    public string? randomBlockData;

    /// <summary>
    /// Declaring the other constructor removes the implicit one, so new SpecMap() needs this.
    /// </summary>
    public SpecMap()
    {
    }

    public SpecMap(GameJsonData mapData, MapGrade grade, int id, string? tag)
    {
        this.grade = grade;
        this.id = id;
        this.tag = tag;
        width = mapData.width;
        height = mapData.height;
        slotData = mapData.slotData;
        blockData = mapData.blockData;
        randomBlockData = mapData.randomBlockData;
    }

    public GameJsonData GetGameMapData() => new()
    {
        width = width,
        height = height,
        slotData = slotData,
        blockData = blockData,
        randomBlockData = randomBlockData,
    };
}
