namespace Vantolo.Game;

/// <summary>
/// Tells whoever listens that the game has gone to the background, or has come back. Kept for screens that must stop
/// with the game; no screen listens yet.
/// </summary>
public sealed class PauseManager : MonoSingleton<PauseManager>
{
    public event Action? onPause;

    public event Action? onFocus;

    protected override void OnAppPause(bool paused) => (paused ? onPause : onFocus)?.Invoke();
}
