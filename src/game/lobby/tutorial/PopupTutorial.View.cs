/*
 * Builds the rule popup's nodes and moves them as the pages turn. Build fills the fields that
 * ShowPages and TypeOut use. For each page ShowProgress updates the row of dots, while MakeRoom
 * runs when the illustration differs from the last one, so neighbouring pages that share one leave
 * the guide where it is.
 */
using static Vantolo.Game.FirstRunView;

namespace Vantolo.Game;

public sealed partial class PopupTutorial
{
    private const float DotSize = 24f;
    private const float GuideScaleAside = 0.46f;

    private static readonly Vector2 GuideOnStage = new(0f, 490f);
    /// <summary>
    /// Measured from the bottom anchor that Build gives the guide, as is the place on stage. The
    /// guide's pivot is at its feet, so these are the points where the feet stand at either scale.
    /// </summary>
    private static readonly Vector2 GuideAside = new(-236f, 384f);

    private readonly List<Shape> dots = [];
    private TutorialGuide guide = null!;
    private Node podium = null!;
    private Node progress = null!;
    private Node tapCue = null!;

    public static Template<PopupTutorial> Template { get; } = new(nameof(PopupTutorial), () => new PopupTutorial().Build());

    private Node Build()
    {
        var root = StepRoot(this, Scenery.Dusk(hasMoon: false),
            Picture("scenery/podium").At(Anchor.Bottom, 0, GuideOnStage.Y - 12f).With(new CanvasGroup()).As(out podium),
            Layer(Area(0, 0).As(out parent)).Fill(0, 0, 96, 560),
            Bubble(out textTutorial, textSize: 37f, margin: 26f).BottomStrip(260, above: 130, side: Theme.Margin),
            TutorialGuide.View(out guide, 680).At(Anchor.Bottom, GuideOnStage.X, GuideOnStage.Y),
            Pill(Term(TutorialGuide.NameTerm, Theme.Golden with { Size = 28f }).Fill(8))
                .Sized(150, 54).At(Anchor.Bottom, 0, 386),
            Row(spacing: 14).At(Anchor.Top, 0, -56).As(out progress),
            Row(spacing: 12, Picture("ui/tap", 56), Term("Tutorial_TapToGoOn", Theme.Bright with { Size = 30f }))
                .At(Anchor.Bottom, 0, 70).Pulsing().As(out tapCue));
        // The typewriter shares the text's node, which TypeOut switches off and on to start the
        // typing.
        textEffect = textTutorial.Node.Add(new Typewriter());
        return root.With(paramManager = new TermParameters());
    }

    /// <summary>
    /// The page counts from 0. On page 1 of 3 the first two dots are gold, and the second is 60
    /// wide while the others are 24.
    /// </summary>
    private void ShowProgress(int page, int pageCount)
    {
        while (dots.Count < pageCount)
        {
            progress.Holding(Pill().Sized(DotSize, DotSize).As(out Shape dot));
            dots.Add(dot);
        }

        for (var i = 0; i < dots.Count; i++)
        {
            // Dots are added when missing but not removed, so a shorter set of pages hides the
            // surplus.
            dots[i].Node.Active = i < pageCount;
            dots[i].Color = i <= page ? Theme.Gold : Theme.Lilac;
            dots[i].Rect.Width = i == page ? 2.5f * DotSize : DotSize;
        }
    }

    /// <summary>The guide hops off the podium and onto the bubble while there is something to look at.</summary>
    private void MakeRoom(bool forIllustration)
    {
        const float seconds = 0.35f;
        // A tap can turn the page within these 0.35 seconds. Stopping the earlier tweens keeps two
        // of them from pulling at the same values.
        guide.Node.StopTweens();
        guide.Node.TweenAnchoredPosition(forIllustration ? GuideAside : GuideOnStage, seconds).Eased(Ease.OutCubic);
        guide.Node.TweenScale(forIllustration ? GuideScaleAside : 1f, seconds).Eased(Ease.OutCubic);
        podium.StopTweens();
        // Needs the canvas group that Build puts on the podium.
        podium.Require<CanvasGroup>().TweenAlpha(forIllustration ? 0f : 1f, seconds);
        parent.StopTweens();
        parent.Scaled(0.7f).TweenScale(1f, seconds).Eased(Ease.OutBack);
    }
}
