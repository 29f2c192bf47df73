namespace Vantolo.Game;

/// <summary>Asks for the names of all maps.</summary>
public sealed class ReqPacketAdmin_GetAllMap : ReqPacketBase;

/// <summary>Names the map wanted.</summary>
public sealed class ReqPacketAdmin_GetMap : ReqPacketBase
{
    public int id;
    public MapGrade grade;
}

/// <summary>The map to store.</summary>
public sealed class ReqPacketAdmin_SaveMap : ReqPacketBase
{
    public SpecMap? mapData;
}

/// <summary>Names one stored map.</summary>
public sealed class PacketAdmin_MapSummery
{
    public int id;
    public MapGrade grade;
}
