using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Vantolo.Game.Tests;

/// <summary>Keeps what a game or a server logs. An error that no test has taken fails the test.</summary>
public sealed class TestLog : ILogger, ILoggerFactory
{
    private readonly ConcurrentQueue<string> errors = new();

    public ConcurrentQueue<string> Lines { get; } = new();

    /// <summary>While set, errors are kept for <see cref="TakeErrors"/> instead of failing the next step.</summary>
    public bool ExpectsErrors { get; set; }

    public LogLevel Minimum { get; init; }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= Minimum;

    public ILogger CreateLogger(string categoryName) => this;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose()
    {
    }

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = $"{logLevel}: {formatter(state, exception)} {exception}".TrimEnd();
        Lines.Enqueue(line);
        if (logLevel >= LogLevel.Error)
            errors.Enqueue(line);
    }

    public List<string> TakeErrors()
    {
        var taken = new List<string>();
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    internal void FailOnErrors()
    {
        if (!ExpectsErrors && !errors.IsEmpty)
            Assert.Fail(string.Join('\n', TakeErrors()));
    }
}
