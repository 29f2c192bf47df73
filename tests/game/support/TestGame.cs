namespace Vantolo.Game.Tests;

/// <summary>
/// A fresh game without a window, in simulated time. Every call makes it the current app, so the statements that follow
/// may use the game's static managers; with two games, <see cref="Use"/> says whose.
/// </summary>
public sealed partial class TestGame : GameDriver, IDisposable
{
    private readonly bool ownsFolder;

    /// <summary>Without a scene's name it starts on an empty screen.</summary>
    public TestGame(
        E_SCENE scene = E_SCENE.Null,
        Language language = Language.English,
        TestWorld? world = null,
        Task<ServerEndpoint>? server = null,
        string? dataFolder = null,
        int seed = 1)
    {
        World = world ?? new TestWorld();
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("vantolo-").FullName;
        Host = new HeadlessHost(new Platform
        {
            DataFolder = DataFolder,
            Time = World.Time,
            Logger = Log,
            Language = language,
            Random = new Random(seed),
        });
        World.Join(this);

        server ??= new TaskCompletionSource<ServerEndpoint>().Task;
        var settings = new GameSettings { Server = server, FirstScene = $"{scene}" };
        if (scene == E_SCENE.Null)
        {
            GameBoot.StartServices(settings);
            Scenes.Activate("Test", Ui.Screen(new SceneTitle()));
        }
        else
        {
            GameBoot.Start(settings);
        }

        Step();
    }

    /// <summary>Raised after each frame that this game steps.</summary>
    public event Action? Stepped;

    public TestWorld World { get; }

    public HeadlessHost Host { get; }

    public override App App => Host.App;

    public TestLog Log { get; } = new();

    public string DataFolder { get; }

    /// <summary>A stalled game gets no frames while the world goes on.</summary>
    public bool IsStalled { get; set; }

    /// <summary>Clear this to let simulated time pass while a request hangs.</summary>
    public bool HoldsClockForWork { get; set; } = true;

    protected override string? LastLogLine => Log.Lines.LastOrDefault();

    protected override float FrameSeconds => World.FrameSeconds;

    public TestGame Use()
    {
        App.MakeCurrent();
        return this;
    }

    /// <inheritdoc cref="GameDriver.UntilTitleIsReady"/>
    public new TestGame UntilTitleIsReady()
    {
        base.UntilTitleIsReady();
        return this;
    }

    /// <inheritdoc cref="GameDriver.EnterLobby"/>
    public new TestGame EnterLobby()
    {
        base.EnterLobby();
        return this;
    }

    /// <summary>Puts a view on the screen.</summary>
    public Node Show(Node view)
    {
        Use();
        view.SetParent(Scenes.Active.Roots[0]);
        Step();
        return view;
    }

    public override void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step();
            foreach (var game in World.Games)
                game.Log.FailOnErrors();
            Stepped?.Invoke();
        }

        Use();
    }

    /// <summary>
    /// Saves a picture of the screen into the folder that VANTOLO_SHOTS names, if it is set; draws it in any case.
    /// </summary>
    public void Shot(string name)
    {
        if (Environment.GetEnvironmentVariable("VANTOLO_SHOTS") is { Length: > 0 } folder)
            Host.SavePng(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
        else
            Host.Draw();
        Log.FailOnErrors();
    }

    public void Dispose()
    {
        World.Leave(this);
        Host.Dispose();
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
        Log.FailOnErrors();
    }
}
