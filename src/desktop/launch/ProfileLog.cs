using Microsoft.Extensions.Logging;

namespace Vantolo.Desktop;

/// <summary>
/// Logs to a bounded file. Warnings and errors also go to the console, one line each; stack traces stay in the file.
/// </summary>
internal sealed class ProfileLog(string path) : ILoggerFactory
{
    private readonly RollingFile file = new(path);

    public ILogger CreateLogger(string categoryName) => new Logger(file, categoryName);

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException();

    public void Dispose()
    {
    }

    private sealed class Logger(RollingFile file, string category) : ILogger
    {
        // The web framework narrates every request.
        private readonly LogLevel minimum =
            category.StartsWith("Microsoft.", StringComparison.Ordinal) ? LogLevel.Warning : LogLevel.Information;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= minimum;

        public void Log<TState>(
            LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
                return;

            var message = formatter(state, exception);
            file.AppendLine($"{TimeProvider.System.GetLocalNow():O} {logLevel} {category}: {message} {exception}".TrimEnd());
            if (logLevel >= LogLevel.Warning)
                Console.Error.WriteLine($"{logLevel}: {message}{(exception is null ? "" : $" ({exception.Message})")}");
        }
    }
}
