using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vantolo.Desktop.Tests;

/// <summary>Waits for what another process brings about, with patience enough for a heavily loaded machine.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static Task True(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        True(() => Task.FromResult(condition()), what);

    public static async Task True(Func<Task<bool>> condition, string what)
    {
        var start = Stopwatch.GetTimestamp();
        while (!await condition())
        {
            Assert.True(Stopwatch.GetElapsedTime(start) < Patience, $"Never happened: {what}");
            await Task.Delay(50);
        }
    }
}
