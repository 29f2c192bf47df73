namespace Vantolo.Engine;

/// <summary>
/// One asynchronous routine on the frame loop. Whatever it awaits, it goes on on the main thread. Once it is stopped, or
/// its owner has ended, it is simply never resumed: no exception is thrown into it and its finally blocks do not run.
/// </summary>
public sealed class Job : SynchronizationContext
{
    private readonly Scheduler scheduler;
    private readonly Lifetime? owner;
    private readonly Lifetime? scene;
    private bool stopped;
    private bool finished;

    internal Job(Scheduler scheduler, Lifetime? owner, Lifetime? scene)
    {
        this.scheduler = scheduler;
        this.owner = owner;
        this.scene = scene;
    }

    public bool IsRunning => !finished && MayResume;

    internal bool MayResume => !stopped && owner?.IsAlive != false && scene?.IsAlive != false;

    /// <summary>Starts a routine that may last as long as the app. It runs at once, up to its first wait.</summary>
    public static Job Run(Func<Task> routine) => Start(routine, null, null);

    /// <summary>Starts a routine that ends with the active scene.</summary>
    public static Job RunInScene(Func<Task> routine) => Start(routine, null, Scenes.Active.Lifetime);

    public void Stop() => stopped = true;

    public override void Post(SendOrPostCallback d, object? state) => scheduler.Post(this, d, state);

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Post to the main thread; never wait for it.");

    public override SynchronizationContext CreateCopy() => this;

    internal static Job Start(Func<Task> routine, Lifetime? owner, Lifetime? scene)
    {
        var job = new Job(App.Current.Scheduler, owner, scene);
        if (job.MayResume)
        {
            using var scope = job.Enter();
            _ = job.Watch(routine);
        }

        return job;
    }

    internal Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    private async Task Watch(Func<Task> routine)
    {
        try
        {
            await routine();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }

        finished = true;
    }

    /// <summary>Puts back the context that was current before a job was entered.</summary>
    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
