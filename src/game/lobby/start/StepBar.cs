namespace Vantolo.Game;

/// <summary>A bar that glides towards the share of the start-up that is done, with a star at its head.</summary>
public sealed class StepBar : Component
{
    private const float Width = 440f;
    private const float Height = 36f;
    private const float Speed = 8f;

    private Node fill = null!;
    private float shown;

    /// <summary>From 0 to 1.</summary>
    public float Goal { get; set; }

    public static Node View(out StepBar bar)
    {
        bar = new StepBar();
        return Pill(
                Pill(Picture("ui/star", 60).At(Anchor.Right, -10, 2).Pulsing(1.15f, 0.7f))
                    .Tinted(Theme.Gold).Sized(Height, Height).Pinned(Anchor.Left).As(out bar.fill))
            .Tinted(Theme.Deep).Sized(Width, Height).With(bar);
    }

    protected override void OnUpdate()
    {
        shown = MathEx.Lerp(shown, Goal, Clock.DeltaTime * Speed);
        fill.Rect.Width = MathEx.Lerp(Height, Width, shown);
    }
}
