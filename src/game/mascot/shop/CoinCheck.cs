namespace Vantolo.Game;

/// <summary>The look into the purse that comes before a purchase for coins.</summary>
public static class CoinCheck
{
    /// <summary>Whether the player can pay the price; if not, a notice says so.</summary>
    public static bool Covers(int price)
    {
        if (UserDataManager.userInfo.coin >= price)
            return true;

        PopupNotice.Show("Popup_Notice_Desc_NotEnough_Coin");
        return false;
    }
}
