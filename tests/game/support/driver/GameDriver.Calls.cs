namespace Vantolo.Game.Tests;

public abstract partial class GameDriver
{
    /// <summary>Starts an operation that takes a success and a failure handler, and steps until it has succeeded.</summary>
    public T Await<T>(Action<Action<T>, Action> operation)
        where T : class
    {
        (T? result, bool failed) = (null, false);
        App.MakeCurrent();
        operation(reply => result = reply, () => failed = true);
        Until(() => result != null || failed, what: "the operation ends");
        Assert.False(failed, $"The operation failed: {LastLogLine}");
        return result!;
    }

    /// <inheritdoc cref="Await{T}"/>
    public void Await(Action<Action, Action> operation) => Await<object>((ok, fail) => operation(() => ok(this), fail));
}
