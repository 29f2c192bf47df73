namespace Vantolo.Game.Tests;

/// <summary>Scene changes from the lobby that go wrong, or whose next scene wants the loading overlay at once.</summary>
public sealed class SceneFailureTests : FriendsTest
{
    [Fact]
    public void A_battle_scene_that_cannot_be_built_leaves_the_player_on_a_lobby_that_answers()
    {
        var game = StandIn.Lobby("Mina");
        game.Log.ExpectsErrors = true;
        Scenes.Register(nameof(E_SCENE.Game), () => throw new InvalidDataException("The board has no cells."));
        game.Tap("Lobby_Play_Boss");
        game.Tap("Prepare_Play");
        game.Until(() => game.Log.Lines.Any(line => line.Contains("The board has no cells.", StringComparison.Ordinal)));
        game.Until(() => !SceneControlManager.Instance.IsChanging);

        Assert.Equal(nameof(E_SCENE.Lobby), game.SceneName);
        Assert.False(Loading.Instance.IsLoading());
        game.GoTo(LobbyPage.Friends);
        game.Tap("Friends_Add");
        game.UntilPopup<PopupAddFriend>();
    }

    [Fact]
    public void An_overlay_that_the_next_scene_shows_at_once_stays_up()
    {
        var (mina, juno) = TwoFriends();
        juno.Use(() =>
        {
            Scenes.Register(nameof(E_SCENE.Game), () => Ui.Screen(new WaitsAtOnce()));
            return 0;
        });
        TapInRow(mina, "Juno", "ui/swords");

        // Joining shows the overlay, which the change takes away; the battle's scene wants one again at once.
        juno.Tap("PopupAsk_Invite_Battle_Yes");
        juno.UntilScene(E_SCENE.Game);
        juno.Until(() => !SceneControlManager.Instance.IsChanging);
        juno.Run(1f);

        Assert.True(juno.Use(Loading.Instance.IsLoading));
    }

    private sealed class WaitsAtOnce : SceneClass
    {
        protected override void OnStarted() => Loading.Instance.ShowLoading();
    }
}
