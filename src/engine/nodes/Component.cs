namespace Vantolo.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. When a tree first becomes active its components are told "created" and
/// "enabled", children before their parents; "started" follows before the first update. An error in a hook is logged.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool created;
    private bool started;
    private bool toldEnabled;
    private Lifetime? whileEnabled;
    private Lifetime? whileAlive;

    internal enum Hook
    {
        Created,
        Enabled,
        Started,
        Update,
        LateUpdate,
        Resized,
        Disabled,
        Destroyed,
    }

    public Node Node { get; internal set; } = null!;

    public AnchoredRect Rect => Node.Rect;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Sync();
        }
    }

    /// <summary>Enabled, on a node that is active in a scene.</summary>
    public bool IsLive => enabled && !IsDestroyed && Node is { ActiveInHierarchy: true };

    public bool IsDestroyed { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Starts a routine that ends when this component is disabled, deactivated or destroyed.</summary>
    public Job Run(Func<Task> routine)
    {
        if (IsLive)
            return Job.Start(routine, whileEnabled ??= new Lifetime(), null);

        Log.Warning($"{GetType().Name} on \"{Node.Name}\" is not active, so its routine was not started.");
        var ended = new Lifetime();
        ended.End();
        return Job.Start(routine, ended, null);
    }

    /// <summary>
    /// Starts a routine that goes on while this component is hidden, and ends with it or with the active scene.
    /// </summary>
    public Job RunInScene(Func<Task> routine) => Job.Start(routine, whileAlive ??= new Lifetime(), Scenes.Active.Lifetime);

    /// <summary>Takes this component off its node for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Sync();
        (whileAlive ??= new Lifetime()).End();
        if (created)
            Tell(Hook.Destroyed);
        Node.Detach(this);
    }

    /// <summary>Brings what the component has been told into line with its state; harmless to repeat.</summary>
    internal void Sync()
    {
        if (!created && !IsDestroyed && Node.ActiveInHierarchy)
        {
            created = true;
            Tell(Hook.Created);
        }

        var live = IsLive;
        if (!live)
        {
            whileEnabled?.End();
            whileEnabled = null;
        }

        if (live == toldEnabled)
            return;

        toldEnabled = live;
        if (live)
            App.Current.Components.Add(this, needsStart: !started);
        Tell(live ? Hook.Enabled : Hook.Disabled);
    }

    internal void EnsureStarted()
    {
        if (started || !IsLive)
            return;
        started = true;
        Tell(Hook.Started);
    }

    internal void NotifyResized()
    {
        if (toldEnabled)
            Tell(Hook.Resized);
    }

    internal void NotifyPause(bool paused) => OnAppPause(paused);

    internal void NotifyQuit() => OnAppQuit();

    internal void Tell(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.Started: OnStarted(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Resized: OnResized(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after every update, resumed routine and tween of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>The node's rectangle changed its size while this component was enabled.</summary>
    protected virtual void OnResized() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }
}
