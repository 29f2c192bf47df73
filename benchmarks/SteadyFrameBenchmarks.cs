using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantolo.Engine;
using Vantolo.Game;
using Vantolo.Rules;

namespace Vantolo.Benchmarks;

/// <summary>
/// One frame, updated and drawn, in which nothing happens but idle motion: a full board with a selected block, alone or under
/// a popup or the loading overlay. It must not allocate.
/// </summary>
[MemoryDiagnoser]
public class SteadyFrameBenchmarks
{
    private const int SettlingFrames = 120;

    private DirectoryInfo dataFolder = null!;
    private HeadlessHost host = null!;

    [Params("Nothing", "Popup", "Loading")]
    public string Cover { get; set; } = "";

    [GlobalSetup]
    public void Build()
    {
        dataFolder = Directory.CreateTempSubdirectory("vantolo-");
        host = new HeadlessHost(new Platform { DataFolder = dataFolder.FullName });
        GameBoot.StartServices(new GameSettings { Server = new TaskCompletionSource<ServerEndpoint>().Task });
        var board = KivoManager_Single.View(out var manager, new Vector2(676f));
        Scenes.Activate("Steady", Ui.Screen(new SceneTitle(), Ui.Backdrop("scenery/arena", Anchor.Top), board));
        manager.InitSingleGame(FullBoard(), isAreaMode: true, onGameEnd: null);
        manager.gameBoard.OnClickBlock(new GamePos(0, 0));

        if (Cover == "Popup")
            PopupNotice.Show("Board_DeadEnd");
        else if (Cover == "Loading")
            Loading.Instance.ShowLoading();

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
        host.Step();
        host.Draw();
    }

    private static GameJsonData FullBoard()
    {
        var layout = GameJsonData.GetDefaultMapData();
        layout.blockData = GameJsonData.WriteCells(
            layout.width, layout.height, cell => new Block_Normal { artNum = cell.x + 1 }.BlockString);
        return layout;
    }
}
