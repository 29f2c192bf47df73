/*
 * Builds the lobby's node tree around a new SceneLobby and fills its coinPanel field, which
 * PlayCoinAnimation relies on.
 */
namespace Vantolo.Game;

public sealed partial class SceneLobby
{
    /// <summary>The bars lie over the pages, which keep their content between them.</summary>
    public const float TopBarHeight = 124f;

    /// <inheritdoc cref="TopBarHeight"/>
    public const float TabBarHeight = 150f;

    public static Node Build() => new SceneLobby().BuildView();

    private Node BuildView()
    {
        // Made before the pages, because several of them take tabs, and the friends page also
        // takes the strip.
        var tabBar = LobbyTabBar.View(out var tabs);
        var connection = ConnectionStrip.View(out var strip);
        // With a bar 124 high, the pill sits at -66: the bar's middle, 4 lower.
        return Screen(this,
            LobbyMainPanel.View(tabs,
                CostumeShopManager.Page(tabs), CostumeControlManager.Page(tabs), HomePage.View(), FriendsPanel.Page(tabs, strip)),
            ProfilePill.View().At(Anchor.TopLeft, 20 + ProfilePill.Width / 2f, -TopBarHeight / 2f - 4f),
            CoinPanel.View(out coinPanel).At(Anchor.TopRight, CoinPanel.Corner.X, CoinPanel.Corner.Y),
            connection,
            tabBar);
    }
}
