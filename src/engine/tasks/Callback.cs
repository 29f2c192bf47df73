namespace Vantolo.Engine;

/// <summary>
/// Awaits an operation that reports through callbacks. The await is a <see cref="Wait"/> on the frame loop, so the job
/// that makes it ends with its component or scene like any other. Only the first report counts.
/// </summary>
public static class Callback
{
    /// <summary>
    /// Starts the operation with its success and failure callbacks, and yields true once the first is called. It yields
    /// false once the second is, or once <paramref name="until"/> holds before either.
    /// </summary>
    public static async Task<bool> Await(Action<Action, Action> start, Func<bool>? until = null)
    {
        bool? outcome = null;
        start(() => outcome ??= true, () => outcome ??= false);
        await Wait.Until(() => outcome is not null || until?.Invoke() == true);
        return outcome == true;
    }

    /// <summary>
    /// As <see cref="Await(Action{Action, Action}, Func{bool}?)"/>, for an operation whose success brings a value: the
    /// await yields it, or null after a failure or once <paramref name="until"/> holds.
    /// </summary>
    public static async Task<T?> Await<T>(Action<Action<T>, Action> start, Func<bool>? until = null)
        where T : class
    {
        var (hasEnded, result) = (false, default(T));
        start(
            value =>
            {
                if (!hasEnded)
                    (hasEnded, result) = (true, value);
            },
            () => hasEnded = true);
        await Wait.Until(() => hasEnded || until?.Invoke() == true);
        return result;
    }
}
