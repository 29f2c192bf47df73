namespace Vantolo.Game;

/// <summary>Starts a game on a <see cref="GameBoard_Single"/> and reports its end once the last clear has been shown.</summary>
public sealed class KivoManager_Single : KivoManager
{
    public BlockResourceData defaultBlockResource = BlockResourceData.Default;
    public SlotResourceData defaultSlotResource = SlotResourceData.Default;
    public MatchResourceData defaultMatchResource = MatchResourceData.Left;
    public AreaResourceData defaultAreaResource = AreaResourceData.Default;

    private Action? onGameEnd;
    private Job? ending;

    public GameBoard_Single gameBoardSingle => (GameBoard_Single)gameBoard;

    /// <summary>A framed single-player board with its controller.</summary>
    public static Node View(out KivoManager_Single manager, Vector2 size, float maxSlotSize = 64f)
    {
        var board = new GameBoard_Single();
        var root = BoardView.Framed(board, size, maxSlotSize);
        manager = root.Add(new KivoManager_Single { gameBoard = board });
        return root;
    }

    /// <exception cref="LayoutException">The layout is malformed.</exception>
    public void InitSingleGame(GameJsonData mapData, bool isAreaMode, Action? onGameEnd)
    {
        InitGame(mapData, defaultBlockResource, defaultSlotResource, defaultMatchResource, 0);
        ending?.Stop();
        this.onGameEnd = onGameEnd;
        gameBoardSingle.SetSingleGame(defaultAreaResource.area_blue, isAreaMode);
    }

    protected override void OnGameEnd() => ending = Run(async () =>
    {
        await Wait.While(() => gameBoardSingle.occupyingCount > 0);
        onGameEnd?.Invoke();
    });
}
