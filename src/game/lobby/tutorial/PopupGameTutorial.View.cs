/*
 * Builds the practice popup's nodes and the animator that shows how a board ended. Build fills the
 * fields that the rest of the class works with, so the template runs it before any board is dealt.
 * From then on SetResult flips the three flags, the animator moves from Play to the matching
 * result, and clearing the flags for the next board brings it back.
 */
using static Vantolo.Game.FirstRunView;

namespace Vantolo.Game;

public sealed partial class PopupGameTutorial
{
    private const float LargestCell = 128f;

    /// <summary>
    /// ExplainFailure generates one of these for each cell that was left unpainted and places it
    /// over that cell.
    /// </summary>
    private static readonly Template MissedCellMark = new("MissedCell", () =>
    {
        var brackets = Picture("board/marker", 58).Tinted(Theme.Gold).Holding(Text(out _, Theme.Golden, "!"));
        return CellGrid.Cell(null, brackets.Pulsing(0.84f, 0.8f));
    });

    private TutorialGuide guide = null!;
    private Node panelDesc = null!;

    public static Template<PopupGameTutorial> Template { get; } =
        new(nameof(PopupGameTutorial), () => new PopupGameTutorial().Build());

    private Node Build()
    {
        var root = StepRoot(this, Backdrop("scenery/arena", Anchor.Top),
            TutorialGuide.View(out guide, 340).At(Anchor.TopLeft, 128, -316),
            Bubble(out textTip, textSize: 32f, margin: 24f).Sized(444, 200).Pinned(Anchor.TopRight, Theme.Margin, 60),
            Layer(
                Pill(Term(out textTutorialDesc, Theme.Bright with { Size = 36f }).Fill(28, 28, 6, 6))
                    .Tinted(Theme.Deep).Sized(520, 76).At(0, 410).As(out panelDesc),
                KivoManager_Single.View(out kivoManager, new Vector2(676f), LargestCell).At(0, 14),
                Stamp("Popup_Tutorial_Success", "ui/star", confetti: 50).As(out var success),
                Stamp("Popup_Tutorial_Complete", "ui/trophy", confetti: 120).As(out var complete),
                FailNote().At(0, -386).As(out var fail),
                Button(out buttonComplete, "Popup_Tutorial_Next", Tone.Go).Sized(380, 108).At(0, -386).OnClick(OnPopupClose))
                .Fill(0, 0, 330, 0));

        // ShowResult waits for this animator to play through before it deals the next board, so
        // the seconds given to the result clips also set the pace of the series.
        boardAnim = root.Add(new Animator());
        // Clearing the last board sets both IsSuccess and IsComplete, and the rule for Complete is
        // listed ahead of the one for Success. No rule leads from one result to another; each goes
        // back to Play once its flag is false.
        boardAnim.Layer()
            .State("Play")
            .State("Success", Appearing(success, seconds: 1.5f))
            .State("Complete", Appearing(complete, seconds: 1f))
            .State("Fail", Appearing(fail, seconds: 4f))
            .When(IsComplete, true, to: "Complete", from: "Play")
            .When(IsSuccess, true, to: "Success", from: "Play")
            .When(IsFail, true, to: "Fail", from: "Play")
            .When(IsComplete, false, to: "Play", from: "Complete")
            .When(IsSuccess, false, to: "Play", from: "Success")
            .When(IsFail, false, to: "Play", from: "Fail");
        return root.With(paramManager = new TermParameters());
    }

    /// <summary>
    /// The area has no size, so its parts are placed around one point and the whole grows from
    /// there. It starts hidden, and its clip in the animator turns it on.
    /// </summary>
    private static Node Stamp(string term, string icon, int confetti) =>
        Area(0, 0,
            Picture("fx/rays", 640).Tinted(Theme.Gold.WithAlpha(0.7f)).Spinning(),
            Picture(icon, 200).At(0, 70),
            Term(term, Theme.Hero).At(0, -90),
            Area(0, 0).With(new Particles
            {
                Sprite = Art.Sprite("fx/confetti"),
                Colors = Theme.Confetti,
                Burst = confetti,
                Life = (1f, 1.5f),
                Speed = (500f, 1400f),
                Drag = 3f,
                Gravity = new Vector2(0f, -700f),
                Size = (18f, 32f),
                Spin = (-400f, 400f),
            })).Hidden();

    /// <summary>
    /// Shares its place with the Next button, which StartGame hides and which comes back after the
    /// final board is complete. The second line starts at 62, where the first ends: 14 + 48.
    /// </summary>
    private static Node FailNote() =>
        Panel(Tone.Cream,
            Term("Popup_Tutorial_Fail", Theme.Heading with { Color = Tone.Other.Lip }).TopStrip(48, below: 14, side: 24),
            Term("Popup_Tutorial_Fail_Reason", Theme.Body with { Size = 28f }).TopStrip(40, below: 62, side: 24))
            .Sized(620, 130).Hidden();

    /// <summary>
    /// The growth takes 0.35 seconds and the rest of the clip is time to read, so the length has to
    /// stay above that.
    /// </summary>
    private static Clip Appearing(Node node, float seconds) =>
        new Clip(seconds).Hold(Channel.Active(node), 1f).Key(Channel.Scale(node), (0f, 0.3f), (0.35f, 1f, Ease.OutBack));
}
