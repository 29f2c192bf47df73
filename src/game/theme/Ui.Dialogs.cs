namespace Vantolo.Game;

public static partial class Ui
{
    private const float DialogMargin = 36f;

    /// <summary>The root of a popup: the whole screen, in which <paramref name="body"/> springs in and fades out.</summary>
    public static Node PopupRoot(Popup popup, Node body)
    {
        var spring = SafeLayer(body).Named("Spring").With(new CanvasGroup());
        var root = Layer(spring);
        popup.colorBackBlock = Theme.Dim;
        popup.animationOpen = new TweenTimelineSequence(root).With(
            spring,
            new TweenTimelineClip_Scale { scale = new Vector3(0.72f), duration = 0.3f, easeType = Ease.OutBack, isFrom = true },
            new TweenTimelineClip_Fade { alpha = 0f, duration = 0.12f, easeType = Ease.OutQuad, isFrom = true });
        popup.animationClose = new TweenTimelineSequence(root).With(
            spring,
            new TweenTimelineClip_Scale { scale = new Vector3(0.86f), duration = 0.14f, easeType = Ease.InQuad },
            new TweenTimelineClip_Fade { alpha = 0f, duration = 0.14f, easeType = Ease.InQuad });
        return root.With(popup);
    }

    /// <summary>
    /// A cream panel that stacks its content and is as high as that. A <see cref="Title(string)"/> sits on its top edge.
    /// </summary>
    public static Node Dialog(float width, params ReadOnlySpan<Node> content) =>
        Column(spacing: 28, content)
            .Named(nameof(Dialog))
            .Wide(width)
            .Set<StackLayout>(stack => stack.Padding = new Padding(DialogMargin, DialogMargin, 76f, 48f))
            .With(new Plate { Radius = 40f, Lip = 14f, Outline = 5f })
            .Solid();

    public static Node Title(out LocalizedText text) => TitleRibbon(Term(out text, Theme.Headline));

    public static Node Title(string term) => TitleRibbon(Term(term, Theme.Headline));

    /// <summary>The ribbon on a dialog's top edge, around any label.</summary>
    public static Node TitleRibbon(Node label) =>
        Area(400, 88, label.Fill(28, 28, 6, 10))
            .With(new Plate { Tone = Tone.Dusk, Radius = 34f, Outline = 5f, Glossy = true })
            .At(Anchor.Top, 0, 4)
            .Floating();

    /// <summary>The cross on a dialog's corner.</summary>
    public static Node CloseButton(Popup popup) =>
        IconButton(out _, "ui/close", Tone.Other, size: 72).OnClick(popup.OnPopupClose).At(Anchor.TopRight, -26, -14).Floating();

    /// <summary>Wrapped text across a dialog or column.</summary>
    public static Node Paragraph(out LocalizedText text, string? term = null) =>
        Term(out text, Theme.Body, term).Wrapped().Stretch()
            .Set<Label>(label => (label.MaxHeight, label.LineSpacing) = (560f, 1.4f));

    public static Node Paragraph(string term) => Paragraph(out _, term);
}
