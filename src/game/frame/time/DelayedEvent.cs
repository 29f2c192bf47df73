namespace Vantolo.Game;

/// <summary>
/// Runs an action a set time after each enabling, unless it is disabled first. Kept for effects that start late; no
/// screen uses it yet.
/// </summary>
public sealed class DelayedEvent : Component
{
    /// <summary>Seconds of game time; with none, the action runs during the enabling.</summary>
    public float delay;
    public Action? delayedEvent;

    protected override void OnEnabled() => Run(async () =>
    {
        await Wait.Seconds(delay);
        delayedEvent?.Invoke();
    });
}
