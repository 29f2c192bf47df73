namespace Vantolo.Game;

/// <summary>A drop-down of an enumeration's names.</summary>
public class EnumControl<T> : Component
    where T : struct, Enum
{
    public Dropdown input = null!;

    /// <summary>Takes the index of the option that the player has picked.</summary>
    public Action<int>? onValueChanged;

    public T GetValue() => Enum.Parse<T>(input.Options[input.Value]);

    /// <summary>Shows a value, which is no pick. One that is not among the options changes nothing.</summary>
    public void SetValue(T value)
    {
        if (input.Options.ToList().IndexOf(value.ToString()) is >= 0 and var index)
            input.SetValueWithoutNotify(index);
    }

    protected override void OnCreated()
    {
        input.Options = [.. Enum.GetValues<T>().Order().Select(value => value.ToString())];
        input.ValueChanged += index => onValueChanged?.Invoke(index);
    }
}

/// <summary>The drop-down of the map grades.</summary>
public sealed class EnumControl_Grade : EnumControl<MapGrade>;
