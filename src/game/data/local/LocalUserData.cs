namespace Vantolo.Game;

/// <summary>A shop whose stock changes every day.</summary>
public enum DailyShopType
{
    CostumeShop = 1,
}

/// <summary>The settings and marks that belong to the device rather than to the account.</summary>
public sealed class LocalUserData
{
    public bool isHintOn = true;
    public bool isSFXOn = true;
    public bool isBGMOn = true;
    public bool isNotificationOn = true;
    public GameItemType lastSelectedItem;
    public Dictionary<DailyShopType, ShopRefreshData> shopRefreshData = [];
    public List<int> readEventNotification = [];

    /// <summary>When a shop's stock was last fetched and when it runs out, in UTC.</summary>
    public sealed class ShopRefreshData
    {
        public DateTime shopRefreshTime;
        public DateTime nextRefreshTime;
    }
}
