using BenchmarkDotNet.Attributes;

namespace Vantolo.Benchmarks;

/// <summary>
/// One frame, updated and drawn, in which nothing happens but idle motion: a full board with a selected block, alone or under
/// a popup or the loading overlay. It must not allocate. Under a turn timer whose count changes in every frame, it shows
/// what one change of the count costs, which a battle pays once a second.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    private const int SettlingFrames = 120;

    private readonly SkippingTime time = new();
    private DirectoryInfo dataFolder = null!;
    private HeadlessHost host = null!;
    private bool isCounting;
    private int frames;

    [Params("Nothing", "Popup", "Loading", "Countdown")]
    public string Cover { get; set; } = "";

    [GlobalSetup]
    public void Build()
    {
        dataFolder = Directory.CreateTempSubdirectory("vantolo-");
        host = new HeadlessHost(new Platform { DataFolder = dataFolder.FullName, Time = time });
        GameBoot.StartServices(new GameSettings { Server = new TaskCompletionSource<ServerEndpoint>().Task });
        var board = KivoManager_Single.View(out var manager, new Vector2(676f));
        Scenes.Activate("Steady", Ui.Screen(new SceneTitle(), Ui.Backdrop("scenery/arena", Anchor.Top), board));
        manager.InitSingleGame(FullBoard(), isAreaMode: true, onGameEnd: null);
        manager.gameBoard.OnClickBlock(new GamePos(0, 0));

        if (Cover == "Popup")
            PopupNotice.Show("Board_DeadEnd");
        else if (Cover == "Loading")
            Loading.Instance.ShowLoading();
        else if (Cover == "Countdown")
            StartTurn();

        for (var frame = 0; frame < SettlingFrames; frame++)
            Frame();
    }

    [GlobalCleanup]
    public void Close()
    {
        host.Dispose();
        dataFolder.Delete(recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        // The turn's clock goes a second forward and back by turns, so the count changes every frame and never runs out.
        if (isCounting)
            time.Skip(TimeSpan.FromSeconds(frames++ % 2 == 0 ? 1 : -1));
        host.Step();
        host.Draw();
    }

    private void StartTurn()
    {
        isCounting = true;
        TurnTimeSlider.View(out var timer, 440f).At(Anchor.Bottom, 0, 82).SetParent(Scenes.Active.Roots[0]);
        timer.StartTurn("Sleepy Maple", 20f, 0, 0f);
    }

    private static GameJsonData FullBoard()
    {
        var layout = GameJsonData.GetDefaultMapData();
        layout.blockData = GameJsonData.WriteCells(
            layout.width, layout.height, cell => new Block_Normal { artNum = cell.x + 1 }.BlockString);
        return layout;
    }
}
