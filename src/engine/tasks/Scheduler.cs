using System.Collections.Concurrent;

namespace Vantolo.Engine;

/// <summary>The main thread's queue: resumes waiting jobs and runs what other threads hand over, in the order handed.</summary>
public sealed class Scheduler
{
    private readonly App app;
    private readonly ConcurrentQueue<Posted> posted = new();
    private readonly List<Waiter> waiters = [];
    private readonly List<Waiter> endOfFrame = [];
    private int pendingWork;

    internal Scheduler(App app)
    {
        this.app = app;
        Root = new Job(this, null, null);
    }

    /// <summary>Raised on the posting thread, so that a sleeping host can wake.</summary>
    public event Action? WorkPosted;

    /// <summary>How many tracked operations are under way on other threads.</summary>
    public int PendingWork => Volatile.Read(ref pendingWork);

    internal Job Root { get; }

    /// <summary>
    /// Runs the action on the main thread at the start of the next frame, paused or not. Any thread may call this.
    /// </summary>
    public void Post(Action action) => Post(Root, static state => ((Action)state!)(), action);

    /// <summary>
    /// Counts a bounded operation (a request, a file write) as <see cref="PendingWork"/> until it ends. A host that
    /// simulates time holds its clock meanwhile, so that the game's time-outs cannot outrun real I/O.
    /// </summary>
    /// <returns>The task to await: its continuation is posted before the count falls, so no frame slips in between.</returns>
    public Task Track(Task task)
    {
        var tracked = new TaskCompletionSource();
        HoldUntil(task, () => tracked.SetFromTask(task));
        return tracked.Task;
    }

    /// <inheritdoc cref="Track(Task)"/>
    public Task<T> Track<T>(Task<T> task)
    {
        var tracked = new TaskCompletionSource<T>();
        HoldUntil(task, () => tracked.SetFromTask(task));
        return tracked.Task;
    }

    internal void Post(Job job, SendOrPostCallback callback, object? state)
    {
        if (app.Closing.IsCancellationRequested)
            return;
        posted.Enqueue(new Posted(job, callback, state));
        WorkPosted?.Invoke();
    }

    internal void Suspend(Wait wait, Action continuation)
    {
        var job = SynchronizationContext.Current as Job ?? Root;
        (wait.IsEndOfFrame ? endOfFrame : waiters).Add(new Waiter(job, wait, continuation, Clock.FrameCount));
    }

    internal void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
        {
            if (!item.Job.MayResume)
                continue;
            using var scope = item.Job.Enter();
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }
    }

    internal void ResumeWaits() => Resume(waiters, notBegunIn: Clock.FrameCount);

    internal bool ResumeEndOfFrame()
    {
        var any = endOfFrame.Count > 0;
        Resume(endOfFrame, notBegunIn: -1);
        return any;
    }

    private void HoldUntil(Task task, Action complete)
    {
        Interlocked.Increment(ref pendingWork);
        task.ContinueWith(
            _ =>
            {
                complete();
                Interlocked.Decrement(ref pendingWork);
            },
            TaskScheduler.Default);
    }

    private static void Resume(List<Waiter> list, long notBegunIn)
    {
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var waiter = list[i];
            if (waiter.Job.MayResume && (waiter.Frame == notBegunIn || !TryResume(waiter)))
                list[kept++] = waiter;
        }

        list.RemoveRange(kept, count - kept);
    }

    private static bool TryResume(in Waiter waiter)
    {
        using var scope = waiter.Job.Enter();
        try
        {
            if (!waiter.Wait.IsOver())
                return false;
            waiter.Continuation();
        }
        catch (Exception error)
        {
            Log.Error(error);
            if (waiter.Job != App.Current.Scheduler.Root)
                waiter.Job.Stop();
        }

        return true;
    }

    private readonly record struct Posted(Job Job, SendOrPostCallback Callback, object? State);

    private readonly record struct Waiter(Job Job, Wait Wait, Action Continuation, long Frame);
}
