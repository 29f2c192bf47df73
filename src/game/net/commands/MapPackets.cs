namespace Vantolo.Game;

/// <summary>Names one stored map.</summary>
public sealed class PacketAdmin_MapSummery
{
    public int id;
    public MapGrade grade;
}
