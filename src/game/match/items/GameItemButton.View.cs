/*
 * Builds the button's nodes and the animator that tells the local player's items from the
 * opponent's. InitGameItem sets the bool that moves the animator between the two states.
 */
namespace Vantolo.Game;

public sealed partial class GameItemButton
{
    public static Template<GameItemButton> Template { get; } = new(nameof(GameItemButton), () => new GameItemButton().Build());

    private Node Build()
    {
        // The smaller scale of "Theirs" is held on this inner layer, so the root's own scale stays
        // free for whoever places the button.
        var face = Layer(
            Flat(Color.White, radius: 34f).Fill(-8).Pulsing(1.08f, 0.6f).Hidden().As(out active),
            Button(out button, Tone.Gold,
                    Picture(out imageIcon, 80).Scaled(0.86f),
                    Badge(out textCount).At(Anchor.TopRight, -6, -4))
                .Sized(100, 106)
                .Set<Plate>(plate => plate.Glossy = false)
                .OnClick(OnClick));
        // Kept in a field because IsRaised switches its sorting override.
        var root = Area(100, 106, face).With(canvas = new Canvas { SortingOrder = 1 }).With(this);
        anim = root.Add(new Animator());
        anim.Layer()
            .State("Theirs", new Clip(0f).Hold(Channel.Scale(face), 0.84f))
            .State("Mine")
            .When(IsMineParameter, true, to: "Mine")
            .When(IsMineParameter, false, to: "Theirs");
        return root;
    }
}
