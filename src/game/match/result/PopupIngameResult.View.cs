/*
 * Builds the result popup's two pages, the outcome first and the rank points second, over a
 * backdrop of its own. Build puts them together and fills the fields that InitPopup and
 * TurnToRankPage work on, so it has to run before either. The outcome page's button calls
 * GoToRankInfoResult, which may lead to the rank page, whose button calls GoToLobby. RankProcess
 * picks the rank page's animation by state name, so the names here and there must agree.
 */
namespace Vantolo.Game;

public sealed partial class PopupIngameResult
{
    public static Template<PopupIngameResult> Template { get; } = new(nameof(PopupIngameResult), () => new PopupIngameResult
    {
        canBackButtonClose = false,
        useBackBlockClose = false,
    }.Build());

    private static Node Continue(string term, Action action) =>
        Button(out _, term, Tone.Go).Sized(380, 104).OnClick(action);

    /// <summary>A second of rocking that grows with the drum roll.</summary>
    private static Curve Tremble() =>
        new([.. Enumerable.Range(0, 16).Select(i => new Keyframe(i / 16f, i % 2 == 0 ? i / 2f : i / -2f)), (1f, 0f)]);

    private Node Build()
    {
        // Each CanvasGroup sits on a whole page, so TurnToRankPage can fade a page and stop its
        // input through one object.
        var root = PopupRoot(this, Layer(
            OutcomePage().With(resultPanel = new CanvasGroup()),
            RankPage().With(rankPanel = new CanvasGroup()).Hidden()));

        // Scenery of its own takes the place of the dimming, and stays still while the pages spring in.
        colorBackBlock = Color.Clear;
        Backdrop("scenery/dusk").As(out Image sky).SetParent(root);
        // The sky joins the root after the pages do, and would cover them if it were not moved
        // behind.
        sky.Node.MoveToBack();
        sky.Node.Add(new Animator()).Layer()
            .State("Appear", new Clip(CoverTime).Key(Channel.Alpha(sky), (0f, 0f), (CoverTime, 1f)));
        return root;
    }

    private Node OutcomePage()
    {
        var page = Layer();
        // Every status gets a panel in the same place, built hidden. InitPopup shows the one that
        // matches and looks it up by status, so a new GameStatus value is covered here but needs
        // its own Popup_Result terms.
        foreach (var outcome in Enum.GetValues<GameStatus>())
        {
            page.Holding(GameResultPanel.View(out var panel, outcome).Hidden());
            resultPanels[outcome] = panel;
        }

        // Hung from under the outcome's line: a match that paid nothing has no coin box, and the button takes its place,
        // under the reason when it is that the two players have had their day's paid matches with each other.
        var foot = Column(36,
            Pill(Row(12, Picture("ui/coin", 60), Text(out textEarnedCoin, Theme.Golden with { Size = 48f })))
                .Sized(300, 88).Pulsing(1.04f).As(out panelCoinResult),
            Term("Popup_Result_Unpaid", Theme.BrightSmall).Wrapped().Wide(620).As(out textUnpaid),
            Continue("Popup_Result_Continue", GoToRankInfoResult));
        // With the pivot at the top, -314 is the column's upper edge whatever its height, so the
        // rows below close up towards it when InitPopup hides the coins or the reason.
        foot.Rect.Pivot = Anchor.Top;
        return page.Holding(foot.At(0, -314));
    }

    /// <summary>
    /// The total does not sync itself: it keeps the points from before the match until a clip calls
    /// SyncRank. The change in points and the "same" line share one place and both start at scale
    /// 0, and each clip scales up just one of them.
    /// </summary>
    private Node RankPage()
    {
        var page = Layer(
            Sparks.Rays().At(0, 130).Hidden().As(out Node rays),
            Picture("ui/trophy", 300).At(0, 130).As(out Node trophy),
            Sparks.Burst(40, speed: 1200f).At(0, 130).As(out Particles sparks),
            Picture("match/ribbon_gold")
                .Holding(Term("Popup_Result_Rank", Theme.Hero with { Size = 56f }).Sized(400, 90).At(0, 22))
                .At(0, 430),
            Pill(RankPanel.View(out rankUI, Theme.Hero with { Size = 68f }, autoSync: false))
                .Sized(460, 124).At(0, -130).As(out Node total),
            Text(out textDeltaStar, Theme.Hero).At(0, -270).Scaled(0f).As(out Node delta),
            Term("Popup_Result_Rank_Same", Theme.Headline).At(0, -270).Scaled(0f).As(out Node same),
            Continue("Popup_Result_ToLobby", GoToLobby).At(0, -490));

        var speaker = page.Add(new PlaySound());
        animRank = page.Add(new Animator());
        // "Waiting" has no clip, so the page rests until RankProcess plays another state. In
        // "Win", Tremble sets key i at i/16 s with an angle of i/2, negative for odd i: key 15 is
        // -7.5 at 0.94 s. It is back at 0 after 1 s, just as the sound, the sparks and the new
        // total arrive. "Draw" needs no SyncRank, because it plays when the points did not change.
        animRank.Layer()
            .State("Waiting")
            .State("Win", new Clip(1.6f)
                .Key(Channel.Angle(trophy), Tremble())
                .Key(Channel.Scale(trophy), (0f, 1f), (1f, 0.78f), (1.15f, 1.3f, Ease.OutCubic), (1.5f, 1.12f))
                .Key(Channel.Active(rays), (1f, 0f), (1f, 1f))
                .Key(Channel.Scale(total), (1f, 1f), (1.1f, 1.18f), (1.4f, 1f))
                .Key(Channel.Scale(delta), (1f, 0f), (1.35f, 1f, Ease.OutBack))
                .At(0f, Sound(E_SFX.sfx_rank_up_ready))
                .At(1f, Sound(E_SFX.sfx_rank_up))
                .At(1f, sparks.Play)
                .At(1f, SyncRank))
            .State("Lose", new Clip(1.2f)
                .Key(Channel.Angle(trophy), (0f, 0f), (0.15f, 6f), (0.3f, -5f), (0.9f, 18f, Ease.OutBounce))
                .Offset(Channel.Y(trophy), (0.3f, 0f), (0.9f, -30f, Ease.OutBounce))
                .Key(Channel.X(total), (0.4f, 0f), (0.46f, -14f), (0.54f, 11f), (0.62f, -6f), (0.7f, 0f))
                .Key(Channel.Scale(delta), (0.4f, 0f), (0.75f, 1f, Ease.OutBack))
                .At(0.3f, Sound(E_SFX.sfx_rank_down))
                .At(0.4f, SyncRank))
            .State("Draw", new Clip(0.9f)
                .Key(Channel.Angle(trophy), (0f, 0f), (0.2f, 8f), (0.5f, -8f), (0.9f, 0f))
                .Key(Channel.Scale(same), (0.2f, 0f), (0.5f, 1f, Ease.OutBack)));
        return page;

        // Returns an action instead of playing at once, so the sound starts when the clip reaches
        // its key and not while the page is being built.
        Action Sound(E_SFX sound) => () => speaker.PlaySFX(sound);
    }
}
