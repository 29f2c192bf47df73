/*
 * Supplies the frame that the match preparation popups share, and small pieces for filling it. A
 * variant calls Frame with its title and its view of the opponent; Frame adds the items, the
 * waiting panel and the buttons, and fills the private fields for them. The waiting panel floats
 * over the dialog, and SetUI switches between it and the item list.
 */
namespace Vantolo.Game;

public abstract partial class PopupPrepare
{
    /// <summary>
    /// Width shared by the scene window, the item area and the play area; variants use it to line
    /// up their own parts.
    /// </summary>
    private protected const float InnerWidth = 576f;

    private const float SceneHeight = 420f;
    /// <summary>
    /// Used for the item list and for the waiting text, so that the text takes the place of the
    /// list it replaces. Its strip starts 48 + 108 + 20 = 176 units above the bottom.
    /// </summary>
    private const float ItemsHeight = 232f;
    private const float PlayHeight = 108f;

    private protected static readonly TextStyle RankStyle = Theme.BrightSmall with { Size = 26f };

    private protected static Node Window(params ReadOnlySpan<Node> content) => Scenery.Window(InnerWidth, SceneHeight, content);

    /// <summary>A name above rank points.</summary>
    private protected static Node NamePlate(Tone tone, float width, Node name, Node rank) =>
        Panel(tone, name.TopStrip(42, below: 6, side: 14), rank.At(Anchor.Bottom, 0, 27)).Sized(width, 96);

    /// <summary>The dialog around what a variant shows of the opponent.</summary>
    private protected Node Frame(string title, params ReadOnlySpan<Node> opponent) => PopupRoot(this,
        Dialog(Theme.WideDialog,
            [
                Title(title),
                .. opponent,
                Area(InnerWidth, ItemsHeight, Items().As(out panelItems)),

                // It covers the whole dialog, so that nothing that has been asked for can be changed meanwhile.
                Layer(Waiting().BottomStrip(ItemsHeight, above: 48f + PlayHeight + 20f, side: 36f))
                    .Floating().Solid().As(out panelMatching),
                Area(InnerWidth, PlayHeight,
                    Button(out buttonPlay, Tone.Go, Term("Prepare_Play", Theme.Headline with { Size = 48f }).Fill(24, 24, 6, 2))
                        .Named("Play").Sized(380, PlayHeight),
                    Button(out buttonCancel, "Cancel", Tone.Quiet)),
                CloseButton(this).As(out buttonClose),
            ]).Set<StackLayout>(stack => stack.Spacing = 20f));

    /// <summary>
    /// This node becomes panelItems inside an area of fixed size. SetUI hides the node and not the
    /// area, so the dialog keeps its height.
    /// </summary>
    private static Node Items() => Layer(
        Term("Prepare_Items", Theme.Small with { Size = 26f }).TopStrip(36),
        GameItemListPanel.View(out _, InnerWidth).Pinned(Anchor.Bottom));

    /// <summary>
    /// Both texts start without a term; SetUI supplies them, and hides the hint if the variant has
    /// none.
    /// </summary>
    private Node Waiting()
    {
        var swords = Picture("ui/swords", 76);
        // The swords tilt from -10 to 10 and back in 1.2 seconds and hop twice meanwhile. First
        // and last keys are equal, so the loop has no jump.
        swords.Looping(new Clip(1.2f, loop: true)
            .Key(Channel.Angle(swords), (0f, -10f), (0.6f, 10f), (1.2f, -10f))
            .Offset(Channel.Y(swords), (0f, 0f), (0.3f, 8f), (0.6f, 0f), (0.9f, 8f), (1.2f, 0f)));
        return Well(
            Column(2,
                    Area(84, 84, swords),
                    Term(out textMatching, Theme.Heading with { Size = 32f }).Tall(46).Stretch(),
                    Term(out textMatchingHint, Theme.Small).Wrapped().Stretch())
                .Fill(24, 24, 12, 8));
    }
}
