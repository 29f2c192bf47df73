/*
 * Tests the lobby's wardrobe: dressing a character, choosing which one stands in front, buying
 * one, and costumes whose resources come late. The tests act mostly through the screen, then
 * compare what the character in front wears with what the account holds. A restart in between
 * makes the account come from the server again, not from memory. Wear, DragCarousel and Buy carry
 * the repeated gestures.
 */
using Vantolo.Server;

namespace Vantolo.Game.Tests;

public sealed class WardrobeTests : ShopTest
{
    /// <summary>
    /// Looked up at each use, because a scene change removes the old page and a kept reference
    /// would outlive it.
    /// </summary>
    private CostumeControlManager Wardrobe => Game.Find<CostumeControlManager>();

    private CharacterPlace Front => ((CharacterCarouselItem)Game.Find<ScrollCostumizeList>().FocusedItem).CharacterPlace;

    [Fact]
    public void An_outfit_is_saved_when_the_page_is_left_and_dropped_at_a_scene_change()
    {
        Start(costumes: [201, 202, 501, 601]);
        Game.GoTo(LobbyPage.Wardrobe);
        Wear(601, 501, 201, 202);
        // Four are tapped but two stay on: 601 and 201 each give way to a costume tapped after
        // them.
        Assert.Equal([202, 501], WornOn(Front));
        // Tapping a costume that is worn takes it off, which leaves 202 alone. Nothing is saved
        // yet, since the page is still open.
        Wear(501);
        Assert.Empty(SavedOutfit(1));

        Game.GoTo(LobbyPage.Shop);
        Assert.Equal([202], WornOn(Game.Find<CostumeShopManager>().Node.GetAllInChildren<CharacterPlace>().Single()));

        Game.GoTo(LobbyPage.Wardrobe);
        Wear(201);
        // Reset goes back to the saved outfit, 202, and not to a bare character.
        Wardrobe.ResetCostume();
        Assert.Equal([202], WornOn(Front));
        Assert.False(Wardrobe.isChanged);

        // This change is still unsaved when the scene goes, so the restarted game must find 202
        // and not 201.
        Wear(201);
        SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Lobby, LoadingType.Fade_Default);
        Game.UntilScene(E_SCENE.Lobby);
        Assert.Empty(Game.FindAll<CostumeControlManager>());
        Restart();
        Assert.Equal([202], SavedOutfit(1));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("drag")]
    [InlineData("grid")]
    public void The_character_in_front_is_the_one_dressed_however_it_got_there(string way)
    {
        Start(costumes: [201, 202], characters: [2]);
        Game.GoTo(LobbyPage.Wardrobe);
        // Character 1 is dressed before the move, so the end of the test can tell whether each
        // outfit stayed with its own character.
        Wear(201);
        switch (way)
        {
            case "button":
                Game.Tap("ui/arrow_right");
                break;
            case "drag":
                DragCarousel(1);
                break;
            default:
                Game.Tap("ui/grid");
                Game.Tap("Character_Panda_Name");
                // Choosing a name in the grid does not close the popup or change the current
                // character at once, so another can still be chosen.
                Assert.Equal((E_Popup.PopupCharacterSelect, 1), (Game.TopPopup, Account.character.currentCharacter));
                Game.Tap("Character_Cat_Name");
                break;
        }

        // The carousel and the account are both awaited, because dressing must not begin while
        // only one of them has reached character 2.
        Game.Until(() => Front.specCharacter!.id == 2 && Account.character.currentCharacter == 2);
        Wear(202);
        Assert.Equal([202], WornOn(Front));

        // Leaving the page saves character 2's outfit, which the restart then reads back.
        Game.GoTo(LobbyPage.Home);
        Restart();
        Assert.Equal(2, Account.character.currentCharacter);
        Assert.Equal([201], SavedOutfit(1));
        Assert.Equal([202], SavedOutfit(2));
    }

    [Fact]
    public void A_character_that_is_not_owned_cannot_be_dressed_and_is_bought_only_with_enough_coins_and_a_server()
    {
        Start(coin: 2500, costumes: [201]);
        Game.GoTo(LobbyPage.Wardrobe);
        Assert.False(Game.Shows("Wardrobe_NotOwned_Title"));
        // The carousel wraps round: from character 1, two steps back pass 6 and stop at 5.
        DragCarousel(-1);
        DragCarousel(-1);
        Assert.Equal(5, Wardrobe.ShownCharacter!.id);
        // Called directly instead of tapped, to show that the manager itself leaves a character
        // that is not owned undressed.
        Wardrobe.SelectCostume(SpecDataManager.GetCostume(201)!);
        Assert.Empty(WornOn(Front));
        Assert.Contains("3,000", Game.VisibleTexts());
        // Character 5 costs 3,000 and the player has 2,500. One step to the right is character 6,
        // which costs exactly 2,500.
        Buy(NotEnoughCoin);

        // The question writes the price as its button does.
        Game.Tap("ui/arrow_right");
        Assert.Contains("2,500", Game.VisibleTexts());
        Game.Tap("Buy");
        Game.UntilPopup<PopupAsk>();
        Assert.Contains("Buy for 2,500 coins?", Game.VisibleTexts());
        Game.Tap("No");
        // The coins now suffice, so only the missing server can make this purchase fail. Neither
        // the coins nor the current character may change.
        Server.Stop();
        Buy(PurchaseFail);
        Assert.Equal((2500, 1), (Account.coin, Account.character.currentCharacter));

        Server.Start();
        Buy("Popup_Notice_Desc_Purchase_Success");
        Wear(201);
        Assert.Equal([201], WornOn(Front));
        Restart();
        // The price took 2,500 of 2,500 coins, and the purchase also made character 6 the current
        // one.
        Assert.Equal((0, 6), (Account.coin, Account.character.currentCharacter));
    }

    [Fact]
    public void Costumes_that_arrive_late_get_their_icons_and_are_not_lost_from_a_saved_outfit()
    {
        // Start is not used here because it enters the lobby by a full launch, while this game
        // must begin without bundles.
        Game = Server.NewPlayer();
        var uid = Account.uid;
        foreach (var id in (int[])[201, 501])
        {
            // The account is already logged in, so each costume is added twice: to the server's
            // database and to the game's own copy.
            Server.Server.Context.Database.Transact(tx => tx.TryAddCostume(uid, id));
            UserDataManager.GainCostume(id);
        }

        var sceptre = SpecDataManager.GetCostume(501)!;
        UserDataManager.SetCostume(1, new Dictionary<CostumeType, SpecCostume> { [CostumeType.Hand] = sceptre });
        SpecDataManager.specData.notice.Keys.ToList().ForEach(LocalUserDataManager.ReadEventNotification);
        // Only this download is awaited before the lobby opens. The costumes' own resources stay
        // absent until the end of the test.
        BundleManager.UpdateCatalog(() => PemuResourceManager.DownloadPemu());
        Game.Until(() => PemuResourceManager.IsPemuResourceDownloaded);
        SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Lobby, LoadingType.Fade_Default);
        Game.UntilScene(E_SCENE.Lobby);

        Game.GoTo(LobbyPage.Wardrobe);
        Wear(201);
        Wardrobe.SaveCostume();
        // Saving 201 must keep 501, which was in the outfit before its resources had come.
        Assert.Equal([201, 501], SavedOutfit(1));

        CostumeResourceManager.DownloadCostume();
        Game.Until(() => CostumeResourceManager.IsResourceDownloaded);
        // The icon on the page was made before the download, so it has to take up the loaded
        // sprite without being opened again.
        Assert.Same(CostumeResourceManager.GetCostumeIcon("royal_crown"), Game.Find<CostumeIcon>().Sprite);
    }

    private void Wear(params int[] costumes)
    {
        foreach (var id in costumes)
        {
            // The costume's slot is opened first, so that its name is on the screen to be tapped.
            Game.Tap($"Costume_Slot_{SpecDataManager.GetCostume(id)!.position}");
            TapCostume(id);
        }
    }

    /// <summary>
    /// A positive count moves to later characters by dragging left: 1 ends 250 units to the left of
    /// the start, and -1 ends 250 to the right.
    /// </summary>
    private void DragCarousel(int steps)
    {
        var middle = TestGame.CenterOf(Game.Find<ScrollCostumizeList>().Node) + new Vector2(0f, 180f);
        Game.Drag(middle, middle - new Vector2(250f * steps, 0f));
    }

    /// <summary>
    /// Goes through the question to the notice, whatever the outcome. No popup may be left once the
    /// notice is dismissed.
    /// </summary>
    private void Buy(string expectedNotice)
    {
        Game.Tap("Buy");
        Game.Tap("Yes");
        DismissNotice(expectedNotice);
        Assert.Equal(E_Popup.Null, Game.TopPopup);
    }
}
