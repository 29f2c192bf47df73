/*
 * Builds the lobby's bar as one tree, a backdrop and then a tab for each page, and hands its
 * BottomTabManager to the caller. The tabs must be added in the order of LobbyPage, whose values
 * serve as tab indexes. What a tab looks like hangs on the "Focus" flag of its own animator.
 */
namespace Vantolo.Game;

/// <summary>The lobby's tab bar: a row of icons, of which the focused one stands up on a plate with its name.</summary>
public static class LobbyTabBar
{
    private const float BarHeight = 124f;
    /// <summary>
    /// Keep this at 0.2 or more, where the name's last key stands.
    /// </summary>
    private const float FocusSeconds = 0.28f;

    public static Node View(out BottomTabManager tabs) =>
        Layer(
                Flat(Theme.Deep).Fill().Bleeding(top: false),
                Flat(Theme.Ink).TopStrip(5, below: -2),
                Tab(LobbyPage.Shop, "ui/shop", NoticeUI.View(new NoticeUI_ShopRefresh())),
                Tab(LobbyPage.Wardrobe, "ui/shirt"),
                Tab(LobbyPage.Home, "ui/home"),
                Tab(LobbyPage.Friends, "ui/friends", NoticeUI.View(new NoticeUI_FriendTotal())))
            .BottomStrip(BarHeight)
            .Solid()
            .With(tabs = new BottomTabManager { firstFocus = (int)LobbyPage.Home, focusPower = 1.7f });

    private static Node Tab(LobbyPage page, string art, Node? badge = null)
    {
        var plate = Panel(Tone.Dusk).Set<Plate>(face => (face.Radius, face.Glossy) = (32f, true))
            .Fill(4, 4, BarHeight - SceneLobby.TabBarHeight, -60);
        // The badge becomes a child of the icon, so that it rises and grows with it.
        var icon = Area(76, 76, Picture(art, 76));
        badge?.At(Anchor.TopRight, 4, -4).SetParent(icon);
        var name = Term($"Lobby_Tab_{page}", Theme.BrightSmall with { Size = 26f }).BottomStrip(36, above: 10, side: 16);
        var tab = Layer(plate, icon, name).Named($"{page}Tab").Tappable(out _, squash: 0.96f).With(new BottomTab());

        var (plateAlpha, nameAlpha) = (Channel.Alpha(plate.Require<Plate>()), Channel.Alpha(name));
        var (lift, size) = (Channel.Y(icon), Channel.Scale(icon));
        // Rest holds the same four channels that Focus moves, so losing focus undoes the whole
        // change. On focus the icon ends 32 higher and 1.2 times as large, its side of 76 showing
        // as 91.2.
        tab.Add(new Animator()).Layer()
            .State("Rest", new Clip(0f).Hold(plateAlpha, 0f).Hold(nameAlpha, 0f).Hold(lift, 0f).Hold(size, 1f))
            .State("Focus", new Clip(FocusSeconds)
                .Key(plateAlpha, (0f, 0f), (0.1f, 1f))
                .Key(nameAlpha, (0.05f, 0f), (0.2f, 1f))
                .Key(lift, (0f, 0f), (FocusSeconds, 32f, Ease.OutBack))
                .Key(size, (0f, 1f), (FocusSeconds, 1.2f, Ease.OutBack)))
            .When("Focus", true, to: "Focus")
            .When("Focus", false, to: "Rest", fadeSeconds: 0.12f);
        return tab;
    }
}
