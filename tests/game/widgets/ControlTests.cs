/*
 * Works controls with a simulated pointer, wheel and keys, and checks the values, events and looks
 * that result. Several tests collect events in a list and compare the whole of it at the end, so a
 * missing, extra or misordered event fails them. Handlers are attached after the setup whose
 * events should not count.
 */
namespace Vantolo.Game.Tests;

public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void A_slider_follows_press_drag_and_wheel_in_whole_numbers()
    {
        Game.Show(Ui.Slider(out var slider));
        slider.SetRange(1, 9);
        var values = new List<float>();
        slider.ValueChanged += values.Add;

        // Ten units right of the centre is just above 5, the middle of 1 to 9, so the value rounds
        // to 5 and the handle snaps back to the centre.
        Game.TapAt(new Vector2(10, 0));
        AssertNear(Vector2.Zero, slider.Handle.WorldBounds.Center);
        // The press at the centre adds no event, as the value is already 5. The move then stops at
        // the maximum, 9, though the pointer has left the slider's row.
        Game.Drag(Vector2.Zero, new Vector2(350, 200), frames: 1);
        Game.Wheel(Vector2.Zero, -0.5f);
        // Two half notches make one step, so 9 to 8 is reported once.
        Game.Wheel(Vector2.Zero, -0.5f);
        slider.SetRange(1, 1);
        Game.TapAt(new Vector2(100, 0));

        Assert.Equal([5f, 9f, 8f, 1f], values);
    }

    [Fact]
    public void One_segment_of_a_group_is_on()
    {
        var group = new ToggleGroup();
        Game.Show(Ui.Row(10, Ui.Segment(out var first, group), Ui.Segment(out var second, group)));
        first.IsOn = true;
        var changes = new List<string>();
        first.ValueChanged += on => changes.Add($"first {on}");
        second.ValueChanged += on => changes.Add($"second {on}");

        Game.Tap(second);
        // Tapping the segment that is already on raises no event and leaves it on, so the group
        // keeps its choice.
        Game.Tap(second);

        Assert.Equal(["first False", "second True"], changes);
        Assert.True(second.OnLook!.Active && !first.OnLook!.Active);
    }

    [Fact]
    public void The_sound_toggles_show_and_store_their_own_setting()
    {
        // Stored before the toggle is made, so the toggle has to read the setting to start off.
        LocalUserDataManager.IsBGMOn = false;
        Game.Show(Ui.Row(10, Ui.MusicToggle().As(out Toggle music), Ui.EffectsToggle().As(out Toggle effects)));
        Assert.Equal((false, true), (music.IsOn, effects.IsOn));

        Game.Tap(music);
        Game.Tap(effects);

        Assert.Equal((true, false), (LocalUserDataManager.IsBGMOn, LocalUserDataManager.IsSFXOn));
        Assert.False(effects.Node.Require<Animator>().GetBool("IsOn"));
    }

    [Theory]
    [InlineData(500f)]
    [InlineData(-560f)]
    public void A_dropdown_opens_on_the_screen_and_closes_without_side_effects(float y)
    {
        var picks = new List<int>();
        Game.Show(Ui.Layer(Ui.Layer().Tappable(out var behind), Ui.Dropdown(out var dropdown).At(0, y)));
        dropdown.Options = ["A", "B", "C"];
        dropdown.ValueChanged += picks.Add;
        behind.Clicked += () => picks.Add(-1);

        Game.Tap(dropdown);
        // A tap outside the list only closes it: had it reached the layer behind, picks would hold
        // -1.
        Game.TapAt(new Vector2(300, 0));
        Assert.False(dropdown.IsOpen);
        Game.Tap(dropdown);
        // Closing the list uses up Escape, so a later check for the key in this frame does not see
        // it.
        Game.Back();
        Assert.False(dropdown.IsOpen || Input.WasPressed(Key.Escape));
        Game.Tap(dropdown);
        // Tap needs the centre of C to be reachable, so the list must open onto the screen from
        // either height.
        Game.Tap("C");

        Assert.Equal([2], picks);
        Assert.Equal((false, "C"), (dropdown.IsOpen, dropdown.Caption.Text));
    }

    [Fact]
    public void Tabs_share_the_bar_by_the_focus_whether_clicked_or_dragged()
    {
        var bar = new BottomTabManager();
        var tabs = Count(5).Select(_ => Ui.Area(10, 10).Tappable(out var _).With(new Animator()).With(new BottomTab())).ToArray();
        Game.Show(Ui.Row(0, tabs).Sized(600, 100).With(bar));
        var (goals, progress) = (new List<int>(), new List<float>());
        bar.OnFocusIndexChange += goals.Add;
        bar.OnFocusPositionChange += progress.Add;
        IEnumerable<float> Widths() => tabs.Select(tab => MathF.Round(tab.Rect.Width));
        // The bar has six shares of 600 / 6 = 100: two for the focused tab and one for each of the
        // other four.
        Assert.Equal([200f, 100f, 100f, 100f, 100f], Widths());

        Game.Tap(tabs[3]);
        Game.Run(1f);
        Assert.Equal([100f, 100f, 100f, 200f, 100f], Widths());
        Assert.Equal([tabs[3]], tabs.Where(tab => tab.Require<Animator>().GetBool("Focus")));
        // Tab 3 lies at 3 / 4 = 0.75. A single value after the skip means the focus landed there
        // exactly, without overshoot or a repeated report.
        Assert.Equal([0.75f], progress.SkipWhile(value => value < 0.75f));

        bar.SetAutoFocus(false);
        // Focus 2.5 is halfway between tabs 2 and 3, so they split the extra share and get 150
        // each.
        bar.SetCurrentFocusPos(2.5f / 4f);
        Game.Step();
        Assert.Equal([100f, 100f, 150f, 150f, 100f], Widths());
        // Index 7 is held to the last tab, 4.
        bar.SetGoalFocus(7);
        Assert.Equal([3, 2, 4], goals);
    }

    [Fact]
    public void A_button_squashes_while_held_and_grows_back_even_if_switched_off_meanwhile()
    {
        var node = Game.Show(Ui.Button(out var button, Tone.Go));
        // Returns the scale reached while pressed. The button may be switched off before the
        // release, yet must be back at full size half a second later.
        float Held(bool switchOff)
        {
            Game.Host.PointerDown(Vector2.Zero);
            Game.Run(0.3f);
            var held = node.LocalScale.X;
            button.Interactable = !switchOff;
            Game.Host.PointerUp(Vector2.Zero);
            Game.Run(0.5f);
            Assert.Equal(1f, node.LocalScale.X, 3);
            return held;
        }

        Assert.Equal(0.92f, Held(switchOff: false), 3);
        Assert.Equal(0.92f, Held(switchOff: true), 3);
        // The call before left the button switched off, so this press does not squash it. The
        // order of the three calls matters.
        Assert.Equal(1f, Held(switchOff: false), 3);
    }

    [Fact]
    public void A_button_changes_the_scene()
    {
        // The button names its target by enum value, so the scene is registered under that value's
        // name.
        Scenes.Register(nameof(E_SCENE.Lobby), () => Ui.Screen(new SceneTitle()));
        Game.Tap(Game.Show(Ui.Button(out _, Tone.Go).With(new ButtonChangeScene { targetScene = E_SCENE.Lobby })));
        Game.Until(() => Game.SceneName == nameof(E_SCENE.Lobby));
    }

    [Fact]
    public void The_controls_and_the_samples_draw()
    {
        var group = new ToggleGroup();
        var list = new SampleDynamicContentPanel { fillSize = true, spacing = 8f, padding = new Padding(14f) };
        var grid = new SampleDynamicContentGridPanel { itemSize = new Vector2(80f), spacing = new Vector2(8f) };
        Game.Show(Ui.Dialog(
            680,
            Ui.Row(12, Ui.Field(out var field), Ui.NumberField(out var number)),
            Ui.Row(12, Ui.Field(out _, "Yes").Wide(260), Ui.Dropdown(out var dropdown)),
            Ui.Slider(out var slider),
            Ui.Row(8, Ui.Segment(out var on, group, "Yes").Wide(170), Ui.Segment(out _, group, "No").Wide(170),
                Ui.MusicToggle(), Ui.EffectsToggle().As(out Toggle effects)),
            Ui.Row(12, Ui.Well(Ui.Scroller(list).Fill()).Sized(290, 280), Ui.Well(Ui.Scroller(grid).Fill()).Sized(300, 280)),
            Ui.Carousel(new SampleDynamicContentCircularPanel(), 600, 260)));
        (field.Text, number.Text, on.IsOn, effects.IsOn) = ("안녕 hello", "12", true, false);
        dropdown.Options = ["Easy", "Hard"];
        slider.SetRange(1, 9);
        slider.Value = 4;
        field.Focus();
        Game.Press(Key.Left, shift: true);
        Game.Run(0.4f);
        Game.Shot("controls");
        Game.Tap(dropdown);
        Game.Shot("controls-dropdown");

        // Superset allows further texts. The dropdown is still open here, so its options count as
        // visible.
        Assert.Superset(new HashSet<string> { "0", "1", "9", "Hard", "안녕 hello" }, Game.VisibleTexts().ToHashSet());
    }
}
