using System.Globalization;

namespace Vantolo.Game;

/// <summary>A field for a whole number, with buttons for the previous and the next one.</summary>
public sealed partial class InputControl : Component
{
    public TextField input = null!;
    public Button buttonPrev = null!;
    public Button buttonNext = null!;
    public Action<int>? onValueChanged;
    public Action<int>? onEndEdit;

    public int Value => GetText();

    private int? Number =>
        int.TryParse(input.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The number in the field, or 0 when there is none.</summary>
    public int GetText() => Number ?? 0;

    /// <summary>Counts as a change of the value, but not as the end of an edit.</summary>
    public void SetText(int num) => input.Text = num.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        input.IntegerOnly = input.SelectsAllOnFocus = true;
        input.TextChanged += _ => OnTextChanged();
        input.EditEnded += _ => EndEdit(step: 0);
        buttonPrev.Clicked += () => EndEdit(step: -1);
        buttonNext.Clicked += () => EndEdit(step: 1);
    }

    private void OnTextChanged()
    {
        if (Number is { } number)
            onValueChanged?.Invoke(number);
        else
            SetText(0);
    }

    private void EndEdit(int step)
    {
        if (Number is not { } number)
            return;

        // Only the button stops at 0: a negative number that was typed stands, for its reader to refuse.
        SetText((int)Math.Clamp((long)number + step, step < 0 ? 0 : int.MinValue, int.MaxValue));
        onEndEdit?.Invoke(Value);
    }
}
