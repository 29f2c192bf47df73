/*
 * Builds the full-screen step in which a new player turns a carousel of characters above a podium.
 * Build hands the carousel, the two texts and the select button to the fields that OnStarted and
 * OnUpdate work with. The arrows are wired here, while the select button gets its handler in
 * OnStarted.
 */
using static Vantolo.Game.FirstRunView;

namespace Vantolo.Game;

public sealed partial class PopupSetFirstCharacter
{
    /// <summary>
    /// The podium sits 12 lower, at 504, and the carousel is 2 × 516 = 1032 tall, so a change here
    /// moves both together. The card, arrows and button keep heights of their own.
    /// </summary>
    private const float FeetHeight = 516f;

    public static Template<PopupSetFirstCharacter> Template { get; } =
        new(nameof(PopupSetFirstCharacter), () => new PopupSetFirstCharacter().Build());

    private Node Build()
    {
        // Made before the tree, because the carousel node and both arrow handlers are bound to
        // this instance.
        scrollCharacter = new ScrollSetFirstCharacter { unitAngle = 80f, circlesize = new(510f, 200f), minItemSize = 0.05f };
        return StepRoot(this, Scenery.Dusk(),
            Term("Popup_SetFirstCharacter_Title", Theme.Hero with { Size = 56f, Outline = 6f }).TopStrip(80, below: 70, side: 40),
            Term("Popup_SetFirstCharacter_Desc", Theme.Soft).BottomStrip(40, above: 36, side: 40),
            Picture("scenery/podium").At(Anchor.Bottom, 0, FeetHeight - 12f),
            Carousel(scrollCharacter, 720, 2f * FeetHeight).At(Anchor.Bottom, 0, FeetHeight),
            Panel(Tone.Cream,
                Term(out textName, Theme.Heading with { Size = 44f }).TopStrip(56, below: 18, side: 24),
                Term(out textDesc, Theme.Body with { Size = 28f, Color = Theme.Muted }).Wrapped().Fill(24, 24, 76, 20))
                .Sized(456, 180).At(Anchor.Bottom, 0, 332),
            IconButton(out _, "ui/arrow_left", Tone.Quiet, 92).OnClick(scrollCharacter.MoveToPrev)
                .At(Anchor.BottomLeft, 70, 332),
            IconButton(out _, "ui/arrow_right", Tone.Quiet, 92).OnClick(scrollCharacter.MoveToNext)
                .At(Anchor.BottomRight, -70, 332),
            Button(out buttonSelect, "Popup_SetFirstCharacter_Select", Tone.Go).Sized(400, 108).At(Anchor.Bottom, 0, 156));
    }
}
