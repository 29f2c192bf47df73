namespace Vantolo.Engine;

/// <summary>Toggles of which at most one is on. A toggle joins through its <see cref="Toggle.Group"/>.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];

    internal void TurnOffOthers(Toggle chosen)
    {
        for (var i = 0; i < Members.Count; i++)
        {
            if (Members[i] != chosen)
                Members[i].IsOn = false;
        }
    }
}
