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
        var tabBar = LobbyTabBar.View(out var tabs);

        // The home page and the portrait show one stage, which stays awake whichever page is in view.
        var mascot = CharacterPlace.Stage(out var stage).With(new CurrentCharacterUI { characterPlace = stage });
        return Screen(this,
            mascot,
            LobbyMainPanel.View(tabs,
                // Shop
                CostumeShopManager.Page(tabs),

                // Wardrobe
                CostumeControlManager.Page(tabs),

                // Home
                HomePage.View(stage),

                // Friends
                FriendsPanel.Page(tabs)),
            ProfilePill.View(stage).At(Anchor.TopLeft, 20 + ProfilePill.Width / 2f, -TopBarHeight / 2f - 4f),
            CoinPanel.View(out coinPanel).At(Anchor.TopRight, CoinPanel.Corner.X, CoinPanel.Corner.Y),
            tabBar);
    }
}
