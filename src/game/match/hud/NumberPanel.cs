namespace Vantolo.Game;

/// <summary>One number of a <see cref="ScorePanel"/>, which no screen uses yet.</summary>
public sealed class NumberPanel : Component
{
    private Label textNumber = null!;

    public static Template<NumberPanel> Template { get; } = new(nameof(NumberPanel), () =>
    {
        var panel = new NumberPanel();
        return Pill(Text(out panel.textNumber, Theme.Bright).Fill(8)).Wide(110).With(panel);
    });

    public void SetNumber(int number) => textNumber.Text = number.Grouped();
}
