/*
 * Drives popups by taps, Back and time, and checks which one is on top, which are visible and
 * which answers are recorded. Ask opens the question popup and has its callbacks write to the
 * shared events list, so the order of the entries is the order in which things happened. Runs of
 * half a second let the animations finish, while a few single steps catch them midway.
 */
namespace Vantolo.Game.Tests;

public sealed class PopupTests : IDisposable
{
    private static readonly Vector2 BesideTheDialog = new(0f, 560f);

    private readonly TestGame game = new();
    private readonly List<string> events = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_covered_popup_is_hidden_and_comes_back_when_the_cover_closes()
    {
        var ask = Ask();
        game.Run(0.5f);
        game.Shot("ask");
        var notice = PopupNotice.Show("Cancel", () => events.Add($"closed over {game.TopPopup}"));
        game.Run(0.5f);

        Assert.False(ask.Node.Active);
        Assert.Equal((1, 3), (ask.GetSortingOrder(), notice.GetSortingOrder()));

        game.Tap("OK");
        game.Tap("Yes");

        // The notice is already off the stack when its close action runs, while the question is
        // still on top when its yes action runs and closes after it.
        Assert.Equal(["closed over PopupAsk", "yes with PopupAsk", "ask closed"], events);
        game.Run(0.5f);
        Assert.Empty(game.FindAll<Popup>());
        Assert.Empty(game.FindAll<BackBlocking>());
    }

    [Fact]
    public void Closing_a_cover_before_the_hiding_has_ended_leaves_the_lower_popup_in_sight()
    {
        var ask = Ask();
        game.Run(0.5f);
        PopupNotice.Show("Cancel");
        // Two steps begin the hiding but do not end it, so Back has to bring back a half-faded
        // popup.
        game.Step(2);
        game.Back();
        game.Run(1f);

        Assert.True(ask.Node.Active);
        Assert.Equal(1f, ask.Node.GetAllInChildren<CanvasGroup>()[0].Alpha);
        game.Tap("No");
        Assert.Equal(["no", "ask closed"], events);
    }

    [Fact]
    public void A_double_click_answers_once_and_closes_one_popup()
    {
        Ask();
        Ask();
        game.Run(0.5f);
        game.TapAt(BesideTheDialog);
        game.TapAt(BesideTheDialog);
        Assert.Equal(["ask closed"], events);

        game.Run(0.5f);
        // The spot is read once, before the first tap, because the button may be gone by the
        // second.
        var yes = TestGame.CenterOf(game.FindAll<LocalizedText>().Single(text => text.Term == "Yes").Node);
        game.TapAt(yes);
        game.TapAt(yes);
        Assert.Equal(["ask closed", "yes with PopupAsk", "ask closed"], events);
    }

    [Fact]
    public void A_question_that_requires_an_answer_ignores_Back_and_the_back_block_but_only_that_time()
    {
        Ask().RequireAnswer();
        game.Run(0.5f);
        game.Back();
        game.TapAt(BesideTheDialog);
        Assert.Empty(events);

        game.Tap("No");
        game.Run(0.5f);
        // Opening the question again must not inherit the demand for an answer, so Back closes it
        // this time.
        Ask();
        game.Back();
        Assert.Equal(E_Popup.Null, game.TopPopup);
    }

    [Fact]
    public void A_covered_popup_cannot_close_itself_but_can_ask_to_be_closed_once_it_is_on_top()
    {
        var ask = Ask();
        PopupNotice.Show("Cancel");
        ask.OnPopupClose();
        // Unlike the plain close, which a covered popup ignores, this request is kept until the
        // notice has gone.
        ask.CloseWhenOnTop();
        Assert.Empty(events);

        game.Tap("OK");
        Assert.Equal(["ask closed"], events);
        Assert.Equal(E_Popup.Null, game.TopPopup);
    }

    [Fact]
    public void The_loading_overlay_takes_clicks_and_Back_and_a_new_wait_while_it_fades_out_brings_it_back()
    {
        Ask();
        Loading.Instance.ShowLoading();
        game.Run(0.5f);
        game.Shot("loading");
        game.Back();
        game.TapAt(BesideTheDialog);
        Assert.Empty(events);

        // One reply has come, and the next request goes out at once.
        Loading.Instance.HideLoading();
        // Three steps leave the overlay partly faded; the new wait must win, and the 1 s run gives
        // a fade-out that was not cancelled time to take the overlay away.
        game.Step(3);
        Loading.Instance.ShowLoading();
        game.Run(1f);
        Assert.True(Loading.Instance.IsLoading());
        game.TapAt(BesideTheDialog);
        Assert.Empty(events);

        Loading.Instance.HideLoading();
        game.Run(0.3f);
        Assert.False(Loading.Instance.IsLoading());
        game.TapAt(BesideTheDialog);
        Assert.Equal(["ask closed"], events);
    }

    [Fact]
    public void Popups_go_on_animating_while_game_time_stands_still()
    {
        Clock.TimeScale = 0f;
        Ask();
        game.Tap("Yes");
        // With game time stopped, the closing animation can finish only on unscaled time; a popup
        // tied to Clock.Time would still be there after 1 s.
        game.Until(() => game.FindAll<Popup>().Count == 0, seconds: 1f);
    }

    private PopupAsk Ask()
    {
        var ask = PopupAsk.Open(() => events.Add("ask closed"));
        ask.SetAskSetting(
            "Popup_Notice_Title", yesAction: () => events.Add($"yes with {game.TopPopup}"), noAction: () => events.Add("no"));
        return ask;
    }
}
