/*
 * Builds the node tree of a player's figure and the animator of its speech bubble. The out
 * parameters fill the fields that InitCharacterUI, SetTrun and the item methods use later. Mascot
 * and item sit in body, which grows with the available height, while the badge and bubble keep
 * their size.
 */
namespace Vantolo.Game;

public sealed partial class IngameCharacterUI
{
    private const float SideOffset = 212f;
    private const float MascotSide = 316f;

    /// <summary>The room above the feet on the reference screen. With more, the mascot grows.</summary>
    private const float PlainHeight = 292f;

    private const float MaxGrowth = 1.25f;

    public static Template<IngameCharacterUI> Template { get; } =
        new(nameof(IngameCharacterUI), () => new IngameCharacterUI().Build());

    private Node Build()
    {
        // Raising the picture by this much puts its feet on body's origin, so scaling grows the
        // mascot upwards from the ground. With a feet height of 0.1 the centre would sit at 316 ×
        // 0.4 = 126.4.
        var root = Layer(
            Area(0, 0,
                    CharacterUI.Picture(out character, out shadow, MascotSide)
                        .At(0, MascotSide * (0.5f - CharacterPlace.FeetHeight)),
                    Picture(out imageRegisterItem, 80).At(104, 96).Pulsing(1.14f, 0.7f))
                .At(Anchor.Bottom, 0, 0)
                .As(out body),
            Pill(Term("Ingame_Me", Theme.BrightSmall with { Size = 22f }).Fill(8, 8, 2, 0))
                .Tinted(Theme.Own).Sized(72, 38).At(Anchor.Bottom, -96, 20).As(out textMe),
            Bubble());
        // Stretches the root over its parent's height, which is the height OnResized measures.
        root.Rect.SetAnchors(Anchor.Bottom, Anchor.Top);
        return root.With(this);
    }

    private Node Bubble()
    {
        var bubble = Area(0, 0,
                Picture("match/bubble").As(out Node balloon),
                Term(out textSpeech, Theme.Body).Sized(160, 56).At(0, 11))
            .At(SideOffset, 14)
            .Scaled(0f);
        var holder = Layer(bubble);
        animSpeechBubble = holder.Add(new Animator());
        // The bubble points inwards from either side: the left player stands at -212 and its
        // bubble at +212, the right player the reverse, so both land at 0. Only the balloon is
        // mirrored, which keeps the words readable.
        animSpeechBubble.Layer(0)
            .State("Left")
            .State("Right", new Clip(0f).Hold(Channel.X(bubble), -SideOffset).Hold(Channel.ScaleX(balloon), -1f))
            .When(IsLeftParameter, true, to: "Left")
            .When(IsLeftParameter, false, to: "Right");
        // Pop starts only from Quiet, so a turn flag that stays set does not restart it once Speak
        // is looping.
        animSpeechBubble.Layer(1)
            .State("Quiet")
            .State("Pop", new Clip(0.3f).Key(Channel.Scale(bubble), (0f, 0f), (0.3f, 1f, Ease.OutBack)))
            .State("Speak", new Clip(1.4f, loop: true).Key(Channel.Scale(bubble), (0f, 1f), (0.7f, 1.05f), (1.4f, 1f)))
            .When(IsMyTurnParameter, false, to: "Quiet", fadeSeconds: 0.12f)
            .When(IsMyTurnParameter, true, to: "Pop", from: "Quiet")
            .Then("Pop", "Speak");
        return holder;
    }
}
