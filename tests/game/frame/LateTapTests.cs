namespace Vantolo.Game.Tests;

/// <summary>Taps on what can be seen, just after a popup has closed or while the screen is still settling.</summary>
public sealed class LateTapTests : ShopTest
{
    private CharacterPlace Front => ((CharacterCarouselItem)Game.Find<ScrollCostumizeList>().FocusedItem).CharacterPlace;

    private BottomTabManager Tabs => Game.Find<LobbyMainPanel>().Node.Parent!.GetAllInChildren<BottomTabManager>()[^1];

    [Fact]
    public void A_costume_or_a_tab_tapped_at_once_after_a_notice_or_near_its_edge_counts()
    {
        Start(costumes: [201]);
        Game.GoTo(LobbyPage.Wardrobe);
        var card = Game.FindAll<CostumeEquipButton>().Single(card => card.data.specCostume.id == 201).Node;

        // The notice's dim is still fading out over the card.
        PopupNotice.Show("OK");
        Game.Tap("OK");
        Game.TapAt(TestGame.CenterOf(card));
        Game.Run(0.5f);
        Assert.Equal([201], WornOn(Front));

        // A press that is held squashes the card, which then no longer reaches the finger near its corner.
        Hold(card.Rect.WorldBounds.Center + (card.Rect.WorldBounds.Size * 0.48f));
        Game.Run(0.5f);
        Assert.Empty(WornOn(Front));

        // Just after a tab change the bar is still settling under the finger.
        Game.Tap("HomeTab");
        var friends = Game.FindAll<Button>().Single(button => button.Node.Name == "FriendsTab").Node;
        Hold(friends.Rect.WorldBounds.Center + new Vector2(friends.Rect.WorldBounds.Width * 0.48f, 0f));
        Game.UntilPage(LobbyPage.Friends);
    }

    [Fact]
    public void A_double_click_on_the_dim_closes_one_popup_and_a_popup_that_opens_under_a_held_finger_takes_no_click()
    {
        Start();
        PopupNotice.Show("OK");
        PopupNotice.Show("Cancel");
        Game.Run(1f);
        var beside = new Vector2(0f, 560f);
        Game.TapAt(beside);
        Game.TapAt(beside);
        Game.Run(1f);
        Assert.True(Game.Shows("OK"));
        Assert.False(Game.Shows("Cancel"));
        Game.Tap("OK");

        var shop = Game.FindAll<Button>().Single(button => button.Node.Name == "ShopTab").Node;
        Game.Host.PointerDown(TestGame.CenterOf(shop));
        Game.Step(2);
        PopupNotice.Show("OK");
        Game.Step(2);
        Game.Host.PointerUp(TestGame.CenterOf(shop));
        Game.Run(1f);
        Assert.Equal((int)LobbyPage.Home, Tabs.GoalFocus);
        Assert.Equal(E_Popup.PopupNotice, Game.TopPopup);
    }

    private void Hold(Vector2 at)
    {
        Game.Host.PointerDown(at);
        Game.Step(8);
        Game.Host.PointerUp(at);
        Game.Step();
    }
}
