namespace Vantolo.Game;

/// <summary>
/// Ties a callback to the scene that is active now: once that scene is gone, calling it does nothing. Commands, the
/// battle socket and the data managers do this to every callback that a screen gives them, so a late reply cannot
/// reach a dead screen or open a popup in the next scene.
/// </summary>
public static class SceneBound
{
    public static Action Wrap(Action? callback)
    {
        var scene = Scenes.Active.Lifetime;
        return () =>
        {
            if (scene.IsAlive)
                callback?.Invoke();
        };
    }

    public static Action<T> Wrap<T>(Action<T>? callback)
    {
        var scene = Scenes.Active.Lifetime;
        return value =>
        {
            if (scene.IsAlive)
                callback?.Invoke(value);
        };
    }
}
