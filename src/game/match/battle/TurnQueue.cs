namespace Vantolo.Game;

/// <summary>
/// Handles the server's messages one at a time, in the order in which they came. A turn's events take time to show, and a
/// message that overtook them would act on a board that the other player never had.
/// </summary>
public sealed class TurnQueue(Component owner)
{
    /// <summary>Far more than a whole match's turns: a game this far behind has lost its match.</summary>
    public const int Capacity = 1024;

    private readonly Queue<(Func<Task> Handle, DateTime Arrival)> waiting = new();
    private Job? running;
    private bool isClosed;

    /// <summary>Raised when the queue closes because it is full.</summary>
    public event Action? Overflowed;

    public bool IsBusy => running is { IsRunning: true };

    /// <summary>The seconds for which the message now being handled had to wait for those before it.</summary>
    public float Lag { get; private set; }

    /// <summary>When the message now being handled came, on the wall clock.</summary>
    public DateTime Arrival { get; private set; }

    /// <summary>Handles the message at once if nothing is before it.</summary>
    public void Add(Func<Task> handle)
    {
        if (isClosed)
            return;

        if (waiting.Count == Capacity)
        {
            Close();
            Overflowed?.Invoke();
            return;
        }

        waiting.Enqueue((handle, Clock.UtcNow));
        if (!IsBusy)
            running = owner.Run(HandleAll);
    }

    public void Add(Action handle) => Add(() =>
    {
        handle();
        return Task.CompletedTask;
    });

    /// <summary>Abandons the message in hand and all that wait, and takes no more.</summary>
    public void Close()
    {
        isClosed = true;
        waiting.Clear();
        running?.Stop();
    }

    private async Task HandleAll()
    {
        while (waiting.TryDequeue(out var message))
        {
            Arrival = message.Arrival;
            Lag = (float)(Clock.UtcNow - message.Arrival).TotalSeconds;
            try
            {
                await message.Handle();
            }
            catch (Exception error)
            {
                // The result may be waiting behind the message that failed.
                Log.Error(error);
            }
        }
    }
}
