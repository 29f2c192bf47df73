using System.Globalization;
using static Vantolo.Game.AppEventCommonParam;

namespace Vantolo.Game;

/// <summary>The keys of the parameters that every analytics event carries. <c>Max</c> is a count, not a key.</summary>
public static class AppEventCommonParam
{
    public enum AppEvent_ParamType
    {
        USER_ID,
        DEVICE_ID,
        VERSION_MOBILE_CLIENT,
        Max,
    }

    public enum AppEvent_ValueType
    {
        Max,
    }
}

/// <summary>Supplies the parameters that every analytics event carries.</summary>
public static class AppEventCommonParameters
{
    private static readonly AppEvent_ParamType[] ParamTypes = Enum.GetValues<AppEvent_ParamType>()[..^1];

    /// <summary>Adds the common texts; there are no common numbers.</summary>
    public static void AddAllCommonParameter(OrderedDictionary<string, string> dicParam)
    {
        foreach (var key in ParamTypes)
            dicParam[key.ToString()] = TextOf(key);
    }

    private static string TextOf(AppEvent_ParamType key) => key switch
    {
        AppEvent_ParamType.USER_ID => UserDataManager.userInfo.uid.ToString(CultureInfo.InvariantCulture),
        AppEvent_ParamType.DEVICE_ID => Device.Id,
        _ => Device.ApplicationVersion,
    };
}
