/*
 * Builds the score overlay and its animations: two cards with the numbers over them, a heading,
 * and a ribbon for the result. Entrance only describes a clip, which the caller has to play; it
 * shows the board and slides the cards in. The animator here holds the later states, "Tick" for
 * CountUp and the one that Reveal plays. The ribbon, rays, confetti and tap prompt start hidden
 * until Reveal or WaitForTap switches them on.
 */
namespace Vantolo.Game;

public sealed partial class ScoreBoard
{
    /// <summary>
    /// The cards are 280 wide, so centres at -146 and 146 leave a gap of 12 between them.
    /// </summary>
    private const float CardOffset = 146f;
    private static readonly TextStyle Digits = Theme.Hero with { Size = 104f, Outline = 10f };

    private Shape shade = null!;
    private Node leftCard = null!;
    private Node rightCard = null!;
    private Node heading = null!;

    /// <summary>Covers a square of that side. It is hidden until <see cref="Entrance"/> plays.</summary>
    public static Node View(out ScoreBoard board, float side) => (board = new ScoreBoard()).Build(side);

    /// <summary>The two sides' cards meet over the dimmed board.</summary>
    public Clip Entrance() => new Clip(0.6f)
        .Hold(Channel.Active(Node), 1f)
        .Key(Channel.Alpha(shade), (0f, 0f), (0.3f, 0.66f))
        .Key(Channel.X(leftCard), (0f, -520f), (0.45f, -CardOffset, Ease.OutBack))
        .Key(Channel.X(rightCard), (0f, 520f), (0.45f, CardOffset, Ease.OutBack))
        .Key(Channel.Scale(heading), (0.3f, 0f), (0.6f, 1f, Ease.OutBack));

    private static Node Card(Tone tone) =>
        Area(280, 200).With(new Plate { Tone = tone, Radius = 44f, Lip = 14f, Outline = 6f, Glossy = true });

    private Node Build(float side)
    {
        // Separate nodes keep the animations apart: Entrance scales the heading while the reveal
        // switches off the caption around it, and Entrance moves the single cards while "Tick" and
        // the reveal scale the node that holds cards and numbers together.
        var root = Area(side, side,
            Flat(Theme.Dim, radius: 36f).Fill().As(out shade),
            Sparks.Rays().At(0, 40).Hidden().As(out rays),
            Sparks.Confetti().Hidden().As(out winParticle),
            Layer(Term("Game_Result_Tiles", Theme.Headline).As(out heading)).Fill(0, 0, 0, 240).As(out Node caption),
            Area(0, 0,
                    Card(Tone.Own).As(out leftCard),
                    Card(Tone.Other).As(out rightCard),
                    Text(out textResultScoreCount, Digits).At(0, 4),
                    Text(out textResultScore, Digits with { Size = 124f }).At(0, 6))
                .At(0, -40)
                .As(out Node cards),
            Sparks.Burst(28, speed: 1000f).As(out sparks),
            Picture("match/ribbon_gold").As(out ribbon)
                .Holding(Term(out textResultTeam, Theme.Hero with { Size = 64f }).Sized(400, 88).At(0, 22))
                .At(0, 160).Hidden().As(out textResultPanel),
            Term("Game_Result_TapToContinue", Theme.Bright).At(0, -236).Pulsing().Hidden().As(out textTapToContinue));

        anim = root.Add(new Animator());
        // "Still" has no clip and leaves the cards at rest until CountUp or Reveal plays a state.
        // The reveal removes the caption as the ribbon grows in near the top.
        anim.Layer()
            .State("Still")
            .State("Tick", new Clip(0.16f).Key(Channel.Scale(cards), (0f, 1.04f), (0.16f, 1f)))
            .State(RevealState, new Clip(0.45f)
                .Hold(Channel.Active(caption), 0f)
                .Key(Channel.Scale(cards), (0f, 1.25f), (0.35f, 1f, Ease.OutBack))
                .Key(Channel.Scale(textResultPanel), (0f, 0f), (0.45f, 1f, Ease.OutBack)));
        return root.With(this).Hidden();
    }
}
