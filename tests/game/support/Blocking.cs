namespace Vantolo.Game.Tests;

/// <summary>A game belongs to one thread, so its tests are synchronous and wait here for what is not.</summary>
internal static class Blocking
{
#pragma warning disable RS0030 // The task runs on the pool, so it cannot be waiting for this thread.
    public static T Run<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    public static void Run(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
#pragma warning restore RS0030
}
