namespace Vantolo.Game;

/// <summary>
/// The smallest carousel: a hundred random colours. Put it on a screen with <see cref="Ui.Carousel{T}"/>.
/// Kept as an example for new lists; no screen uses it.
/// </summary>
public sealed class SampleDynamicContentCircularPanel : DynamicContentCircularPanel<Color>
{
    protected override void OnStarted() =>
        SetContent([.. Enumerable.Range(0, 100).Select(_ => RandomColor())], SampleDynamicContentCircular.Template);

    private static Color RandomColor() => new(Rng.Range(0f, 1f), Rng.Range(0f, 1f), Rng.Range(0f, 1f));
}

/// <summary>A card in its colour.</summary>
public sealed class SampleDynamicContentCircular : DynamicContentCircular<Color>
{
    private Plate image = null!;

    public static Template<SampleDynamicContentCircular> Template { get; } =
        new(nameof(SampleDynamicContentCircular), () => new SampleDynamicContentCircular().Build());

    public override void Refresh() => image.Color = data;

    public override void OnPositionChange(float x, float y) { }

    private Node Build() => Ui.Panel(Tone.White).Sized(200, 240).As(out image).With(new CanvasGroup()).With(this);
}
