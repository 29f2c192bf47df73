/*
 * Builds the turn timer's nodes and fills the fields that the countdown works with. The out
 * arguments set those fields while the tree is built, so the timer is made first, and the animator
 * last, once the text and the watch are there to animate.
 */
namespace Vantolo.Game;

public sealed partial class TurnTimeSlider
{
    public const float Height = 92f;

    /// <summary>The mover's name and seconds over a bar, on whose tip a stopwatch rides.</summary>
    public static Node View(out TurnTimeSlider timer, float width)
    {
        // StartTurn picks the sprite by team index, so the own bar must stay at 0.
        timer = new TurnTimeSlider { sliderImages = [Bar.Own, Bar.Other] };
        var root = Area(width, Height,
            Bar.Track(width, Bar.Fill(out timer.imageSlider, null), Picture("ui/clock", 52).As(out timer.watch))
                .Pinned(Anchor.Bottom),
            Term(out timer.textTurn, Theme.Bright with { Size = 28f }, "Board_Turn").With(new TermParameters())
                .Sized(width, 42).At(0, 28).As(out var text)).Named("TurnTimer").With(timer);

        timer.anim = root.Add(new Animator());
        // CountDown plays "Tick" by name. Its channels end where they began, at scale 1 and angle
        // 0, so nothing is left askew between ticks.
        timer.anim.Layer().State("Idle").State("Tick", new Clip(0.4f)
            .Key(Channel.Scale(text), (0f, 1f), (0.08f, 1.15f), (0.4f, 1f))
            .Key(Channel.Scale(timer.watch), (0f, 1f), (0.08f, 1.4f), (0.4f, 1f))
            .Key(Channel.Angle(timer.watch), (0f, 0f), (0.06f, 18f), (0.16f, -16f), (0.26f, 10f), (0.4f, 0f)));
        return root;
    }
}
