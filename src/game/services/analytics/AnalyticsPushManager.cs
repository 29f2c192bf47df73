namespace Vantolo.Game;

/// <summary>Starts the analytics and push-messaging services on a worker thread, and publishes what comes of it.</summary>
public static class AnalyticsPushManager
{
    /// <summary>Empty until the token has arrived.</summary>
    public static string pushToken => App.State<State>().PushToken;

    /// <summary>True once the services have passed their start-up check.</summary>
    public static bool isReady => App.State<State>().IsReady;

    /// <summary>Called once, when the first scene has loaded.</summary>
    public static void InitServices() => Job.Run(async () =>
    {
        var (state, cloud, analytics, push) = (App.State<State>(), Device.Cloud, Device.Analytics, Device.Push);
        try
        {
            await App.Current.Scheduler.Track(Task.Run(() => StartAsync(state, cloud, analytics, push)));
        }
        catch (Exception error)
        {
            Log.Warning($"The analytics and push services did not start: {error.Message}");
        }
    });

    private static async Task StartAsync(State state, ICloudServices cloud, IAnalytics analytics, IPushMessaging push)
    {
        bool available;
        try
        {
            available = await cloud.CheckAndFixDependenciesAsync();
        }
        finally
        {
            analytics.SetCollectionEnabled(true);
        }

        if (!available)
            return;

        state.IsReady = true;

        // A messaging client delivers only once it has listeners; the game itself has no use for what it delivers.
        push.TokenReceived += _ => { };
        push.MessageReceived += _ => { };
        state.PushToken = await push.GetTokenAsync();
    }

    private sealed class State
    {
        public volatile string PushToken = "";
        public volatile bool IsReady;
    }
}
