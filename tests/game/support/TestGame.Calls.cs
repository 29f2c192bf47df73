namespace Vantolo.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>Starts an operation that takes a success and a failure handler, and steps until it has succeeded.</summary>
    public T Await<T>(Action<Action<T>, Action> operation)
        where T : class
    {
        (T? result, bool failed) = (null, false);
        Use();
        operation(reply => result = reply, () => failed = true);
        Until(() => result != null || failed, what: "the operation ends");
        Assert.False(failed, $"The operation failed: {Log.Lines.LastOrDefault()}");
        return result!;
    }

    /// <inheritdoc cref="Await{T}"/>
    public void Await(Action<Action, Action> operation) => Await<object>((ok, fail) => operation(() => ok(this), fail));
}
