using System.Text.Json.Serialization;

namespace Vantolo.Game;

/// <summary>One granted item; the packs of one group are granted together.</summary>
public sealed class SpecRewardPack : SpecID
{
    public int groupId;
    public string resourceName = "";
    public ItemType itemType;
    public int itemId;
    public int itemCount;
    public int priority;
}

/// <summary>A package that is paid for through the store and grants the reward group <see cref="productGroupId"/>.</summary>
public sealed class SpecPackageShop : SpecID
{
    public string resourceName = "";
    public string localizeName = "";
    public string aosPackageName = "";
    public string iosPackageName = "";
    public int productGroupId;
    public int discountRate;
    public int buyCount;
    public int priceKR;
    public float priceGLB;

    /// <summary>The product's id in the store.</summary>
    [JsonIgnore]
    public string PackageName => aosPackageName;
}

/// <summary>A battle item; its id is the number of its <see cref="GameItemType"/>.</summary>
public sealed class SpecBattleItem : SpecID
{
    public string resourceName = "";
    public string localizeName = "";
    public string localizeDesc = "";
    public int coinPrice;
}

/// <summary>One offer of a daily shop.</summary>
public sealed class SpecDailyShopProduct : SpecID
{
    public string resourceName = "";
    public int groupId;
    public ItemType itemType;
    public int itemId;
    public int itemCount;
    public int priority;
    public int priceCoin;
}

/// <summary>A daily shop as the server keeps it.</summary>
public sealed class SpecDailyShop : SpecID
{
    public int isActive;
    public int productGroupId;
    public int showProductCount;
    public int refreshTime;
    public int[] pickedProducts = [];
    public DateTime updated;
}
