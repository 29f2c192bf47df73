using SkiaSharp;

namespace Vantolo.Engine;

/// <summary>
/// One running game: its scenes, clock, input and the state behind every static manager. A host makes one, feeds it
/// input and calls <see cref="Frame"/> and <see cref="Draw"/>. Several can live in one process; the static
/// classes of the engine and the game always speak of the one that is <see cref="Current"/> on the calling thread.
/// </summary>
public sealed class App : IDisposable
{
    /// <summary>
    /// How often art that has not been drawn for a while is let go, in seconds of unscaled time. Longer than most
    /// matches, so that the lobby's art is still there when the player comes back from one.
    /// </summary>
    private const double ReleaseSeconds = 120.0;

    [ThreadStatic]
    private static App? current;
    private static int slotCount;

    private readonly CancellationTokenSource closing = new();
    private readonly List<IDisposable> disposables = [];
    private object?[] states = new object?[64];
    private double nextRelease = ReleaseSeconds;

    public App(Platform platform)
    {
        Platform = platform;
        Scheduler = new Scheduler(this);
        MakeCurrent();
        platform.WarmUp?.Invoke(Fonts.WarmUp);
    }

    public static App Current =>
        current ?? throw new InvalidOperationException("Game code runs on the main thread only: post to it first.");

    public Platform Platform { get; }

    public Scheduler Scheduler { get; }

    public bool IsPaused { get; private set; }

    /// <summary>True once the game has asked to end; the host then disposes the app.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Cancelled when the app is disposed, for work that runs on other threads.</summary>
    public CancellationToken Closing => closing.Token;

    internal ComponentLoop Components { get; } = new();

    /// <summary>
    /// The current app's one <typeparamref name="T"/>, made on first use and disposed with the app. Static managers
    /// keep their fields in such an object, so a new app is a fresh game.
    /// </summary>
    public static T State<T>()
        where T : class, new()
    {
        var app = Current;
        var slot = Slot<T>.Index;
        if (slot < app.states.Length && app.states[slot] is { } existing)
            return (T)existing;

        var state = new T();
        if (slot >= app.states.Length)
            Array.Resize(ref app.states, slot * 2);
        app.states[slot] = state;
        if (state is IDisposable disposable)
            app.disposables.Add(disposable);
        return state;
    }

    public static void Quit() => Current.QuitRequested = true;

    /// <summary>The player closes the window: the game ends, unless the active scene asks them first.</summary>
    public void RequestClose()
    {
        using var scope = Enter();
        foreach (var root in Scenes.Active.Roots)
        {
            if (!root.GetAllInChildren<ICloseGuard>().All(guard => guard.MayClose()))
                return;
        }

        Quit();
    }

    /// <summary>Makes this app the one that static calls on this thread reach.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Advances the game by one frame. While paused, only callbacks posted from other threads run.</summary>
    public void Frame(float seconds)
    {
        using var scope = Enter();
        if (IsPaused)
        {
            Scheduler.RunPosted();
            return;
        }

        Clock.Advance(seconds);
        Scheduler.RunPosted();
        Input.Dispatch();
        Components.Update();
        Scheduler.ResumeWaits();
        Tweener.Advance();
        Components.LateUpdate();
        Layout.ArrangeAll();
        if (Scheduler.ResumeEndOfFrame())
            Layout.ArrangeAll();
        ReleaseUnusedArt();
    }

    /// <summary>
    /// Draws the scenes onto a surface of <see cref="Display.PixelSize"/>. Given the same canvas as the last time, it draws
    /// only what has changed, so the surface must keep its pixels. Gives the rectangles of pixels that it drew, which may
    /// overlap, and which stay valid until the next draw.
    /// </summary>
    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas)
    {
        using var scope = Enter();
        return State<ScreenRenderer>().Draw(canvas);
    }

    /// <summary>The game has gone to the background, or has come back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        using var scope = Enter();
        IsPaused = paused;
        Platform.Audio.IsPaused = paused;
        if (paused)
            Input.ReleaseAll();
        ComponentLoop.Broadcast(component => component.NotifyPause(paused));
    }

    public void Dispose()
    {
        if (closing.IsCancellationRequested)
            return;

        using (Enter())
        {
            ComponentLoop.Broadcast(component => component.NotifyQuit());
            Scenes.DestroyAll();
            for (var i = disposables.Count - 1; i >= 0; i--)
                disposables[i].Dispose();
            closing.Cancel();
        }

        current = null;
    }

    /// <summary>Makes this app current and routes the awaits of code run inside the scope back to its frame loop.</summary>
    public Job.Scope Enter()
    {
        MakeCurrent();
        return Scheduler.Root.Enter();
    }

    private void ReleaseUnusedArt()
    {
        if (Clock.UnscaledTime < nextRelease)
            return;

        nextRelease = Clock.UnscaledTime + ReleaseSeconds;
        if (Sprite.ReleaseUnused())
            Platform.MemoryFreed?.Invoke();
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount);
    }
}
