namespace Vantolo.Game;

/// <summary>The pieces that the screens of the first run share.</summary>
internal static class FirstRunView
{
    /// <summary>
    /// The root of a step that fills the screen. Its scenery stands still while the body springs in, so the lobby does not
    /// flash up between steps. Only finishing the step closes it, because closing is what continues the chain.
    /// </summary>
    public static Node StepRoot(Popup popup, Node backdrop, params ReadOnlySpan<Node> body)
    {
        popup.canBackButtonClose = popup.useBackBlockClose = false;
        var root = PopupRoot(popup, Layer(body)).Holding(backdrop);
        backdrop.MoveToBack();
        return root;
    }

    /// <summary>A cream bubble with what the guide says; key words are coloured by markup.</summary>
    public static Node Bubble(out LocalizedText text, float textSize, float margin)
    {
        var words = Term(out text, Theme.Body with { Size = textSize }).Wrapped().Fill(margin, margin, 20, 24);
        (text.Label.RichText, text.Label.LineSpacing) = (true, 1.4f);
        return Panel(Tone.Cream, words).Set<Plate>(plate => (plate.Radius, plate.Lip, plate.Outline) = (36f, 10f, 5f));
    }
}
