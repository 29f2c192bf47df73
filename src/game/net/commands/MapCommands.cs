/*
 * Sends the map editor's commands: each Request builds a packet and hands it to
 * NetworkManager.SendAdmin, which posts it under the administrator's key and returns the command
 * before either handler runs.
 */
namespace Vantolo.Game;

/// <summary>Lists the stored maps.</summary>
public static class NetRequestAdmin_GetAllMap
{
    public static WebCommand<PacketAdmin_MapSummery[]> Request(
        Action<PacketAdmin_MapSummery[]>? callback = null, Action? onFail = null) =>
        NetworkManager.SendAdmin("map/getall", new ReqPacketAdmin_GetAllMap(), callback, onFail);
}

/// <summary>Fetches one stored map.</summary>
public static class NetRequestAdmin_GetMap
{
    public static WebCommand<SpecMap> Request(
        MapGrade grade, int id, Action<SpecMap>? callback = null, Action? onFail = null) =>
        NetworkManager.SendAdmin("map/get", new ReqPacketAdmin_GetMap { grade = grade, id = id }, callback, onFail);
}

/// <summary>Stores a map under its grade and id.</summary>
public static class NetRequestAdmin_SaveMap
{
    /// <summary>
    /// The request carries nothing but the map, so the grade and id must already be set in specMap.
    /// </summary>
    public static WebCommand<Empty> Request(SpecMap specMap, Action<Empty>? callback = null, Action? onFail = null) =>
        NetworkManager.SendAdmin("map/edit", new ReqPacketAdmin_SaveMap { mapData = specMap }, callback, onFail);
}
