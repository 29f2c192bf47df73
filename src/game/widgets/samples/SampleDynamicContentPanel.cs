namespace Vantolo.Game;

/// <summary>
/// The smallest recycling list: the numbers 0 to 99. Put it on a screen with <c>Ui.Scroller(panel)</c>.
/// Kept as an example for new lists; no screen uses it.
/// </summary>
public sealed class SampleDynamicContentPanel : DynamicContentPanel<int>
{
    protected override void OnStarted() => SetContent([.. Enumerable.Range(0, 100)], SampleDynamicContent.Template);
}

/// <summary>A row that shows its number.</summary>
public sealed class SampleDynamicContent : DynamicContent<int>
{
    private Label text = null!;

    public static Template<SampleDynamicContent> Template { get; } =
        new(nameof(SampleDynamicContent), () => new SampleDynamicContent().Build());

    public override void Refresh() => text.Text = data.Grouped();

    private Node Build() => Ui.Panel(Tone.White, Ui.Text(out text, Theme.Body)).Sized(300, 100).With(this);
}
