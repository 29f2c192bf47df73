namespace Vantolo.Game;

/// <summary>Shows while a daily shop has stock that the player has not seen.</summary>
public sealed class NoticeUI_ShopRefresh : NoticeUI
{
    public override int Count => Enum.GetValues<DailyShopType>().Any(LocalUserDataManager.IsNeedShopRefresh) ? 1 : 0;

    public override bool ShowCount => false;

    protected override LocalUserDataManager.EventType ChangeLocalUserInfoTrigger => LocalUserDataManager.EventType.ShopRefresh;
}
