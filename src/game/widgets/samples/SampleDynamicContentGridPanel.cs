namespace Vantolo.Game;

/// <summary>
/// The smallest recycling grid: the numbers 1 to 200. Put it on a screen with <c>Ui.Scroller(panel)</c>.
/// Kept as an example for new lists; no screen uses it.
/// </summary>
public sealed class SampleDynamicContentGridPanel : DynamicContentGridPanel<int>
{
    protected override void OnStarted() => SetContent([.. Enumerable.Range(1, 200)], SampleDynamicContentGrid.Template);
}

/// <summary>A cell that shows its number.</summary>
public sealed class SampleDynamicContentGrid : DynamicContentGrid<int>
{
    private Label text = null!;

    public static Template<SampleDynamicContentGrid> Template { get; } =
        new(nameof(SampleDynamicContentGrid), () => new SampleDynamicContentGrid().Build());

    public override void Refresh() => text.Text = data.Grouped();

    private Node Build() => Ui.Panel(Tone.White, Ui.Text(out text, Theme.Body)).With(this);
}
