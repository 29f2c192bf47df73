namespace Vantolo.Game;

/// <summary>Offers the application's pause, resume and quit as events, for listeners that are not components.</summary>
public sealed class ApplicationEventManager : MonoSingleton<ApplicationEventManager>
{
    public event Action? onFocus;

    public event Action? onPause;

    public event Action? onQuit;

    protected override void OnAppPause(bool paused) => Log.GuardEach(paused ? onPause : onFocus);

    protected override void OnAppQuit() => Log.GuardEach(onQuit);
}
