namespace Vantolo.Game;

/// <summary>Owns the device's settings record, and writes it whole to the preferences after every change.</summary>
public static class LocalUserDataManager
{
    private const string Key = "LocalUserData";
    private const string UnreadableKey = "LocalUserData.unreadable";

    /// <summary>What has changed. <see cref="Any"/> precedes every other type that has ever had a handler.</summary>
    public enum EventType
    {
        None = 0,
        Any = 1,
        ShopRefresh = 2,
        ItemSelect = 3,
    }

    public static bool IsSFXOn
    {
        get => localUserData.isSFXOn;
        set
        {
            localUserData.isSFXOn = value;
            SaveLocalUserData();
            SoundManager.Instance.SetSFXOn(value);
        }
    }

    public static bool IsBGMOn
    {
        get => localUserData.isBGMOn;
        set
        {
            localUserData.isBGMOn = value;
            SaveLocalUserData();
            SoundManager.Instance.SetBGMOn(value);
        }
    }

    /// <summary>The battle item to bring to the next match.</summary>
    public static GameItemType LastSelectedItem
    {
        get => localUserData.lastSelectedItem;
        set
        {
            localUserData.lastSelectedItem = value;
            SaveLocalUserData();
            InvokeEvent(EventType.ItemSelect);
        }
    }

    private static State S => App.State<State>();

    // Read on demand as well, so that a scene opened without the start-up cannot save defaults over the record.
    private static LocalUserData localUserData => S.Record ??= Read();

    public static Subscription AddEvent(EventType eventType, Action e) => S.Events.Add(eventType, e);

    public static void RemoveEvent(EventType eventType, Action e) => S.Events.Remove(eventType, e);

    public static void LoadLocalUserData()
    {
        S.Record = Read();
        SoundManager.Instance.SetSFXOn(IsSFXOn);
        SoundManager.Instance.SetBGMOn(IsBGMOn);
    }

    public static void SaveLocalUserData() => Device.Preferences.SetString(Key, WireJson.Encode(localUserData));

    /// <summary>Deletes what is stored; the record in memory stays until the next load.</summary>
    public static void ClearLocalUserData() => Device.Preferences.DeleteKey(Key);

    public static bool IsReadEventNotification(int id) => localUserData.readEventNotification.Contains(id);

    public static void ReadEventNotification(int id)
    {
        if (IsReadEventNotification(id))
            return;

        localUserData.readEventNotification.Add(id);
        SaveLocalUserData();
    }

    /// <param name="nextRefreshTime">Taken as UTC unless it says that it is local.</param>
    public static void SaveShopRefreshTime(DailyShopType shopId, DateTime nextRefreshTime)
    {
        localUserData.shopRefreshData[shopId] = new LocalUserData.ShopRefreshData
        {
            shopRefreshTime = Clock.UtcNow,
            nextRefreshTime = nextRefreshTime.Kind == DateTimeKind.Local
                ? nextRefreshTime.ToUniversalTime()
                : DateTime.SpecifyKind(nextRefreshTime, DateTimeKind.Utc),
        };
        SaveLocalUserData();
        InvokeEvent(EventType.ShopRefresh);
    }

    public static DateTime GetShopRefreshTime(DailyShopType shopId) =>
        localUserData.shopRefreshData.GetValueOrDefault(shopId)?.shopRefreshTime ?? default;

    public static bool IsNeedShopRefresh(DailyShopType shopId) =>
        !localUserData.shopRefreshData.TryGetValue(shopId, out var shop) || Clock.UtcNow > shop.nextRefreshTime;

    private static LocalUserData Read()
    {
        string text = Device.Preferences.GetString(Key);
        if (text.Length == 0)
            return new LocalUserData();
        if (WireJson.Decode<LocalUserData>(text) is { } record)
            return record;

        Log.Warning($"The saved settings are unreadable. They are kept as \"{UnreadableKey}\", and the defaults apply.");
        Device.Preferences.SetString(UnreadableKey, text);
        ClearLocalUserData();
        return new LocalUserData();
    }

    private static void InvokeEvent(EventType eventType) => S.Events.Raise(eventType);

    private sealed class State
    {
        public LocalUserData? Record { get; set; }

        public EventTable<EventType, Action> Events { get; } = new(EventType.Any, handler => handler());
    }
}
