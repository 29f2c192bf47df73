namespace Vantolo.Game;

/// <summary>The page that the lobby opens on: the player's mascot on its podium, and the two ways into a match.</summary>
public static class HomePage
{
    private const float MascotSide = 660f;

    public static Node View() => Layer(
        Scenery.Dusk(),
        Podium().At(Anchor.Bottom, 0, 490),
        GameStartPanel.View().Pinned(Anchor.Bottom, 0, SceneLobby.TabBarHeight + 26f),
        MusicToggle().Scaled(0.7f).At(Anchor.TopLeft, 62, -SceneLobby.TopBarHeight - 48f),
        EffectsToggle().Scaled(0.7f).At(Anchor.TopLeft, 62, -SceneLobby.TopBarHeight - 138f));

    /// <summary>The node's middle is where the mascot stands.</summary>
    private static Node Podium() => Area(0, 0,
        Picture("scenery/podium").Scaled(1.1f).At(0, -12),
        CurrentCharacterUI.View(out var stage, MascotSide).At(0, MascotSide * (0.5f - CharacterPlace.FeetHeight)),
        Scenery.Twinkles(520, 420, perSecond: 1.5f, size: 40f).At(0, 220),
        Area(320, 440).At(0, 220).Named("Mascot").Tappable(out _)
            .OnClick(() => stage.character?.CrossFadeAnimation(Pemu.AnimName_LineMatch_Big, 0.1f)));
}
