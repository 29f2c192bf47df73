using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vantolo.Desktop.Tests;

/// <summary>A program that a test has started, with what it has printed. Disposing kills it if it still runs.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private bool isDisposed;

    /// <summary>
    /// It sees none of the developer's displays; <paramref name="environment"/> has entries of the form NAME=VALUE.
    /// </summary>
    public ChildProcess(string program, IEnumerable<string> arguments, params string[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var setting in environment.Select(entry => entry.Split('=', 2)))
            start.Environment[setting[0]] = setting[1];

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Keep(Output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(Errors, line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public static ChildProcess StartGame(IEnumerable<string> options, params string[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, "Vantolo.dll"), .. options], environment);

    public async Task<int> ExitCodeAsync()
    {
        await process.WaitForExitAsync().WaitAsync(Eventually.Patience);
        return process.ExitCode;
    }

    /// <summary>Also the way to kill it early: the desktop that adopted it disposes it again at its end.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
