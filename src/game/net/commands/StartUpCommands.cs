namespace Vantolo.Game;

/// <summary>Asks whether this version may play now.</summary>
public static class NetRequest_Check
{
    public static WebCommand<ResPacket_Check> Request(Action<ResPacket_Check>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("intro/check", new ReqPacket_Check { buildKey = Device.ApplicationVersion }, callback, onFail);
}

/// <summary>Fetches this device's account, which the first login creates.</summary>
public static class NetRequest_Login
{
    public static WebCommand<UserInfo> Request(Action<UserInfo>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("login", new ReqPacket_Login { push_id = AnalyticsPushManager.pushToken }, callback, onFail);
}

/// <summary>Fetches game tables by name.</summary>
public static class NetRequest_GetSpecData
{
    public static WebCommand<ResPacket_GetSpec> Request(
        string[] specList, Action<ResPacket_GetSpec>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("spec", new ReqPacket_GetSpec { specList = specList }, callback, onFail);
}

/// <summary>Fetches the maps of a grade.</summary>
public static class NetRequest_GetSpecData_Map
{
    public static WebCommand<ResPacket_GetSpec_Map> Request(
        MapGrade grade, Action<ResPacket_GetSpec_Map>? callback = null, Action? onFail = null) =>
        NetworkManager.Send("spec/map", new ReqPacket_GetSpec_Map { grade = grade }, callback, onFail);
}
