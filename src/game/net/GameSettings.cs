namespace Vantolo.Game;

/// <summary>What the host decides about one run of the game.</summary>
public sealed class GameSettings
{
    public const string DefaultScene = "FirstLoadScene";

    /// <summary>The settings of the current app; the boot code sets them before anything else.</summary>
    public static GameSettings Current
    {
        get => App.State<Holder>().Settings ?? throw new InvalidOperationException("The game has not been started.");
        set => App.State<Holder>().Settings = value;
    }

    /// <summary>
    /// The server to play on. An embedded one starts beside the window, so this may complete late: commands wait for it
    /// meanwhile, and fail if it does.
    /// </summary>
    public required Task<ServerEndpoint> Server { get; init; }

    /// <summary>The name of the scene that the game opens with.</summary>
    public string FirstScene { get; init; } = DefaultScene;

    private sealed class Holder
    {
        public GameSettings? Settings { get; set; }
    }
}
