namespace Vantolo.Game.Tests;

public sealed class ReviewSceneTests : IDisposable
{
    private readonly StandIn standIn = new();

    public void Dispose() => standIn.Dispose();

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    public void The_fitting_room_hands_an_outfit_through_the_cast_and_plays_states(Language language)
    {
        var game = standIn.Launch(scene: E_SCENE.PemuCostumeTest, language: language);
        game.UntilShows("Character_Bunny_Name");
        game.Tap("pirate_hat");
        game.Tap("pirate_cutlass");
        // Moving left from Bunny leads to the dragon, which must take over both the hat and the
        // cutlass, hence the count of 2 below.
        game.Tap("ui/arrow_left");
        game.Tap("Review_Victory");
        game.Run(0.4f);
        game.Shot($"fitting-room-{language}");

        var mascot = game.Find<Pemu>();
        Assert.Equal(("dragon", 2), (mascot.Node.Name, mascot.GetCurrentCostumes().Count));
        Assert.Equal("Victory", mascot.anim!.Layer().StateName);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    public void The_icon_sheet_says_when_it_cannot_load_and_then_shows_every_costume(Language language)
    {
        // The server is down before launch, so the first load fails and the notice opens.
        standIn.Stop();
        var game = standIn.Launch(scene: E_SCENE.CostumeScreenShot, language: language);
        game.UntilPopup<PopupNotice>();
        game.Run(3f);
        // The server has to be back before OK is tapped, because the tap leads to the next
        // attempt.
        standIn.Start();
        game.Tap("OK");

        game.UntilShows("Costume_RoyalCoat_Name");
        game.Run(0.5f);
        game.Shot($"costume-icons-{language}");
        Assert.All(SpecDataManager.specData.costume.Values, costume => Assert.True(game.Shows(costume.localizeName)));
    }
}
