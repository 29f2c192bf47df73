using System.Text.Json;

namespace Vantolo.Game;

/// <summary>What every request carries, filled in when it is made.</summary>
public class ReqPacketBase
{
    public int uid = UserDataManager.isLogined ? UserDataManager.userInfo.uid : 0;
    public string device = "android";
    public string deviceId = Device.Id;
    public string prefix = NetworkManager.networkProjectKey;
}

/// <summary>The envelope of every reply. Only <see cref="code"/> and <see cref="data"/> are read.</summary>
public sealed class ResPacketBase
{
    public int status;
    public int code;
    public string? message;
    public JsonElement data;
}

/// <summary>A reply that carries nothing.</summary>
public sealed class Empty;
