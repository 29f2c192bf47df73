/*
 * Builds a wide and a compact layout around the same field and two buttons, so the rest of the
 * class works alike for both.
 */
namespace Vantolo.Game;

public sealed partial class InputControl
{
    /// <summary>The field between its two buttons.</summary>
    public static Node View(out InputControl control, float width)
    {
        // Created first, because the out arguments below write the parts into its fields while the
        // tree is being built.
        control = new InputControl();
        return Area(width, 64,
            IconButton(out control.buttonPrev, "ui/minus", Tone.Quiet, size: 60).At(Anchor.Left, 30, 0),
            NumberField(out control.input).Fill(68, 68, 0, 0),
            IconButton(out control.buttonNext, "ui/plus", Tone.Quiet, size: 60).At(Anchor.Right, -30, 0)).With(control);
    }

    /// <summary>A small one for a count, with its buttons one above the other.</summary>
    public static Node Compact(out InputControl control)
    {
        control = new InputControl();
        // Offsets are to centres: the field covers 0 to 68 of the 106 width and the buttons 72 to
        // 106. Centres at 19 and -19 leave a gap of 2 between buttons 36 high.
        var field = NumberField(out control.input, limit: 4).Sized(68, 56).At(Anchor.Left, 34, 0);
        control.input.Label.FontSize = 26f;
        return Area(106, 76,
            field,
            Stepper(out control.buttonNext, "ui/plus").At(Anchor.Right, -17, 19),
            Stepper(out control.buttonPrev, "ui/minus").At(Anchor.Right, -17, -19)).With(control);
    }

    private static Node Stepper(out Button button, string icon) =>
        Panel(Tone.Quiet, Picture(icon, 20).At(0, 2))
            .Sized(34, 36)
            .Set<Plate>(plate => (plate.Radius, plate.Lip, plate.Outline) = (10f, 4f, 3f))
            .Tappable(out button);
}
