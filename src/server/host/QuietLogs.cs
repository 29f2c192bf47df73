using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>
/// The log that the web host writes to, in which each kind of message from the connection layer is rate-limited: a flood
/// of connections must not become a flood of lines.
/// </summary>
internal sealed class QuietLogs(ILoggerFactory inner) : ILoggerFactory
{
    private const string ConnectionLayer = "Microsoft.AspNetCore.Server.Kestrel";

    private readonly RateLimit<int> lines = new(TimeProvider.System, burst: 20, TimeSpan.FromSeconds(3));

    public ILogger CreateLogger(string categoryName)
    {
        var logger = inner.CreateLogger(categoryName);
        return categoryName.StartsWith(ConnectionLayer, StringComparison.Ordinal) ? new Limited(logger, lines) : logger;
    }

    public void AddProvider(ILoggerProvider provider) => inner.AddProvider(provider);

    /// <summary>The factory that this wraps belongs to whoever made it.</summary>
    public void Dispose()
    {
    }

    private sealed class Limited(ILogger inner, RateLimit<int> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (inner.IsEnabled(logLevel) && lines.TryPass(eventId.Id))
                inner.Log(logLevel, eventId, state, exception, formatter);
        }
    }
}
