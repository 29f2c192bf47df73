/*
 * Checks what a scene change ends and what it keeps, how input locks count, and that the game has
 * no mutable static fields. Scenes are registered by name with factories, from which the change
 * builds the next one. Recorder writes its scene callbacks to the shared events list, while
 * Waiting puts up the loading overlay as soon as it starts. The transition tests run once per
 * LoadingType given, because the same rules must hold for each.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantolo.Game.Tests;

public sealed class SceneChangeTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<string> events = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(LoadingType.None)]
    [InlineData(LoadingType.Fade_Default)]
    [InlineData(LoadingType.Dissolve)]
    public void A_change_runs_once_in_order_and_nothing_of_the_old_scene_reaches_the_new(LoadingType transition)
    {
        Scenes.Register(nameof(E_SCENE.Lobby), () => Ui.Screen(new Recorder("old", events)));
        Scenes.Register(nameof(E_SCENE.Game), () => Ui.Screen(new Recorder("new", events)));
        SceneControlManager.Instance.LoadScene(E_SCENE.Lobby);
        game.Back();
        var pooled = ObjectGenerator.Instance.GenerateObject(new Template("Piece", () => new Node()), null);
        // Its close action must not run: the change drops the popup without treating it as closed
        // by the player.
        PopupNotice.Show("OK", () => events.Add("close action"));
        Loading.Instance.ShowLoading();
        // The wait ends after 2 s, within the 3 s run below, so a job that outlived its scene
        // would open a notice in the new one.
        Job.RunInScene(async () =>
        {
            await Wait.Seconds(2f);
            PopupNotice.Show("OK");
        });

        SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Game, transition);
        // A request made while a change is under way is ignored, so the game ends up in Game and
        // the old scene is hidden once.
        SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Lobby, transition);
        game.UntilScene(E_SCENE.Game);
        game.Run(3f);

        Assert.Equal(["old start", "old escape", "old hide", "new start", "new show", "new complete"], events);
        Assert.Equal(E_Popup.Null, game.TopPopup);
        Assert.Same(ObjectGenerator.Instance.Node, pooled.Parent);
        Assert.Null(Input.HitTest(Vector2.Zero));
    }

    [Theory]
    [InlineData(LoadingType.None)]
    [InlineData(LoadingType.Fade_Default)]
    [InlineData(LoadingType.Dissolve)]
    public void A_scene_that_waits_from_its_start_keeps_its_overlay_although_the_last_one_was_still_up(LoadingType transition)
    {
        Node? button = null;
        var taps = 0;
        Scenes.Register(nameof(E_SCENE.Game), () =>
        {
            button = Ui.Button(out var ok, "OK", Tone.Go);
            ok.Clicked += () => taps++;
            return Ui.Screen(new Waiting(), button);
        });
        Loading.Instance.ShowLoading();
        game.Run(0.5f);

        SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Game, transition);
        game.UntilScene(E_SCENE.Game);
        game.Until(() => !SceneControlManager.Instance.IsChanging);
        game.Run(1f);
        // The change takes away the old scene's overlay but must leave the one asked for in
        // OnStarted, which still catches the tap below.
        Assert.True(Loading.Instance.IsLoading());
        game.TapAt(TestGame.CenterOf(button!));
        game.Back();
        Assert.Equal(0, taps);

        Loading.Instance.HideLoading();
        game.Run(0.5f);
        game.TapAt(TestGame.CenterOf(button!));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Input_stays_locked_until_every_lock_is_undone_and_an_unmatched_unlock_is_not_saved_up()
    {
        var scene = new SceneTitle();
        var button = Ui.Button(out var ok, "OK", Tone.Go);
        Scenes.Activate("Locked", Ui.Screen(scene, button));
        var taps = 0;
        ok.Clicked += () => taps++;
        game.Step();

        // The lock count runs 1, 2, 1, 0, 0, 1. Taps get through only at 0, giving the totals 0,
        // 0, 0, 1, 2, 2; if the spare unlock were saved as -1, the last lock would only reach 0
        // and let a third tap in.
        Action[] changes =
            [scene.LockInput, scene.LockInput, scene.UnlockInput, scene.UnlockInput, scene.UnlockInput, scene.LockInput];
        var counted = new List<int>();
        foreach (var change in changes)
        {
            change();
            game.TapAt(TestGame.CenterOf(button));
            counted.Add(taps);
        }

        Assert.Equal([0, 0, 0, 1, 2, 2], counted);
    }

    [Fact]
    public void No_game_state_hides_in_a_static_field_where_two_games_would_share_it()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Constants and readonly fields pass, and so do the fields of types marked
        // CompilerGenerated, such as the holders of cached lambdas; the backing field of a
        // settable static property is still caught.
        var mutable = typeof(GameBoot).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral)
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(mutable);
    }

    /// <summary>Asks the server for something as soon as it starts, and waits.</summary>
    private sealed class Waiting : SceneClass
    {
        protected override void OnStarted() => Loading.Instance.ShowLoading();
    }

    private sealed class Recorder(string name, List<string> events) : SceneClass
    {
        public override void OnSceneHide() => events.Add($"{name} hide");

        public override void OnSceneShow() => events.Add($"{name} show");

        public override void OnSceneLoadComplete() => events.Add($"{name} complete");

        public override void OnPressEscapeButton() => events.Add($"{name} escape");

        protected override void OnStarted() => events.Add($"{name} start");
    }
}
