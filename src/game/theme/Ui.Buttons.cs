namespace Vantolo.Game;

public static partial class Ui
{
    private const float ButtonWidth = 252f;
    private const float ButtonLip = 9f;

    /// <summary>A button with any content, laid out on its face.</summary>
    public static Node Button(out Button button, Tone tone, params ReadOnlySpan<Node> content) =>
        Area(ButtonWidth, Theme.ButtonHeight, Layer(content).Fill(0, 0, 0, ButtonLip))
            .Named(nameof(Button))
            .With(new Plate { Tone = tone, Lip = ButtonLip, Radius = 26f, Glossy = true })
            .Tappable(out button);

    /// <summary>A button whose term is set later.</summary>
    public static Node Button(out Button button, out LocalizedText text, Tone tone) =>
        Button(out button, tone, Term(out text, Theme.Bright).Fill(18, 18, 6, 2));

    /// <summary>A button with a term, and an icon before it if one is named.</summary>
    public static Node Button(out Button button, string term, Tone tone, string? icon = null)
    {
        var label = Term(term, Theme.Bright);
        var content = icon is null ? label.Fill(18, 18, 6, 2) : Row(8, Picture(icon, 48), label.Flex()).Fill(20, 24, 4, 0);
        return Button(out button, tone, content).Named(term);
    }

    /// <summary>A square button that shows only an icon.</summary>
    public static Node IconButton(out Button button, string icon, Tone tone, float size = 80f) =>
        Button(out button, tone, Picture(icon, size * 0.58f).At(0, -1))
            .Named(icon)
            .Sized(size, size + 4f)
            .Set<Plate>(plate => (plate.Radius, plate.Glossy) = (size * 0.3f, false));
}
