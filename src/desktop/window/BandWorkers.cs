using System.Runtime.ExceptionServices;

namespace Vantolo.Desktop;

/// <summary>Threads that share out the numbered jobs of a frame among themselves and the thread that asks.</summary>
internal sealed class BandWorkers : IDisposable
{
    // Far above any count of jobs, so that a thread that wakes between frames finds nothing to take.
    private const int NoJobs = int.MaxValue / 2;

    private readonly Thread[] threads;
    private readonly SemaphoreSlim start = new(0);

    // Released once a frame, by whichever thread ends its last job. Unlike an event, waiting on it allocates nothing.
    private readonly SemaphoreSlim finished = new(0);
    private Action<int> work = _ => { };
    private int next = NoJobs;
    private int count;
    private int unfinished;
    private ExceptionDispatchInfo? failure;
    private volatile bool isEnding;

    public BandWorkers(int threads)
    {
        this.threads = new Thread[threads];
        for (var i = 0; i < threads; i++)
        {
            this.threads[i] = new Thread(Serve) { IsBackground = true, Name = "Frame bands" };
            this.threads[i].Start();
        }
    }

    public int Count => threads.Length;

    /// <summary>Does jobs 0 to count - 1, each once, and returns when all are done; rethrows the first that failed.</summary>
    public void Run(int jobs, Action<int> work)
    {
        if (jobs == 0)
            return;

        (this.work, count, unfinished, failure) = (work, jobs, jobs, null);
        Volatile.Write(ref next, 0);
        start.Release(Math.Min(threads.Length, jobs - 1));
        Take();
        finished.Wait();
        Volatile.Write(ref next, NoJobs);
        failure?.Throw();
    }

    public void Dispose()
    {
        isEnding = true;
        start.Release(threads.Length);
        foreach (var thread in threads)
            thread.Join();
        start.Dispose();
        finished.Dispose();
    }

    private void Serve()
    {
        while (true)
        {
            start.Wait();
            if (isEnding)
                return;
            Take();
        }
    }

    private void Take()
    {
        int job;
        while ((job = Interlocked.Increment(ref next) - 1) < count)
        {
            try
            {
                work(job);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(error), null);
            }
            finally
            {
                if (Interlocked.Decrement(ref unfinished) == 0)
                    finished.Release();
            }
        }
    }
}
