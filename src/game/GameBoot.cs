namespace Vantolo.Game;

/// <summary>Starts the game in the current app.</summary>
public static class GameBoot
{
    public static void Start(GameSettings settings)
    {
        using var scope = App.Current.Enter();
        StartServices(settings);
        Scenes.Load(settings.FirstScene);
        AnalyticsPushManager.InitServices();
    }

    /// <summary>Brings up everything that runs beside the scenes, and leaves the first scene to the caller.</summary>
    public static void StartServices(GameSettings settings)
    {
        using var scope = App.Current.Enter();
        GameSettings.Current = settings;
        Wallpaper.Hang();
        SceneList.RegisterAll();
        Scenes.Persistent.Add(FirstLoadGame.Build());
        TimeTickManager.Start();
        WebSocketClient.Start();
    }
}
