namespace Vantolo.Game;

/// <summary>Runs operations one at a time in the order added. With nothing ahead, one starts at once.</summary>
internal sealed class SerialQueue
{
    private Task last = Task.CompletedTask;
    private int count;

    /// <summary>How many operations are running or waiting.</summary>
    public int Count => Volatile.Read(ref count);

    public async Task Add(Func<Task> operation)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Increment(ref count);
        await Interlocked.Exchange(ref last, done.Task).ConfigureAwait(false);
        try
        {
            await operation().ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref count);
            done.SetResult();
        }
    }
}
