namespace Vantolo.Game.Tests;

/// <summary>A board on the screen of a test game, played with the pointer.</summary>
public sealed class BoardRig<T> : IDisposable
    where T : GameBoard, new()
{
    public BoardRig(float maxSlotSize = 64f)
    {
        Game.Show(Ui.Backdrop("scenery/arena", Anchor.Top));
        Game.Show(BoardView.Framed(Board, new Vector2(640f, 1000f) + new Vector2(2f * BoardView.Rim), maxSlotSize));
        Game.App.Platform.Audio.Started += (_, clip) => Sounds.Add(clip.Name);
    }

    public TestGame Game { get; } = new();

    public T Board { get; } = new();

    public List<string> Sounds { get; } = [];

    /// <summary>What a player sees on the cells, in the form that <see cref="Rules.Tests.Boards.Layout"/> takes.</summary>
    public string Picture()
    {
        var views = Game.FindAll<BlockObject>();
        char At(GamePos pos) => views.Find(view => Vector2.Distance(view.Node.Position.XY(), PointOf(pos)) < 0.01f) is { } view
            ? (char)('A' - 1 + ((Block_Normal)view.blockData).artNum)
            : Board.slots.ContainsKey(pos) ? '.' : '#';
        return string.Join(' ', Enumerable.Range(0, Board.height).Reverse()
            .Select(y => string.Concat(Enumerable.Range(0, Board.width).Select(x => At(new GamePos(x, y))))));
    }

    public Vector2 PointOf(GamePos cell) => Board.GetObjWorldPosition(cell).XY();

    public void Tap(params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells)
            Game.TapAt(PointOf(new GamePos(x, y)));
    }

    /// <summary>Taps the two ends of a route as soon as the board takes taps.</summary>
    public void Play(List<GamePos> route)
    {
        Game.Until(() => !Board.IsLock());
        Tap((route[0].x, route[0].y), (route[^1].x, route[^1].y));
    }

    public void Dispose() => Game.Dispose();
}
