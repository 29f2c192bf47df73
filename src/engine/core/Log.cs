using Microsoft.Extensions.Logging;

namespace Vantolo.Engine;

/// <summary>The current app's log. An error is a fault of the program; what the world does wrong is a warning.</summary>
public static class Log
{
    private static ILogger Logger => App.Current.Platform.Logger;

    public static void Info(string message) => Logger.LogInformation("{Message}", message);

    public static void Warning(string message) => Logger.LogWarning("{Message}", message);

    public static void Error(string message) => Logger.LogError("{Message}", message);

    public static void Error(Exception error) => Logger.LogError(error, "Unhandled error");

    /// <summary>Runs a callback whose failure must not take its caller down.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Error(error);
        }
    }

    /// <summary>Raises an event so that one subscriber's failure does not keep the later ones from hearing it.</summary>
    public static void GuardEach(Action? subscribers)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Guard(subscriber);
    }
}
