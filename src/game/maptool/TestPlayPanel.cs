namespace Vantolo.Game;

/// <summary>Covers the editor with a real board while a map is tried out. Its button or Back leads back.</summary>
public sealed class TestPlayPanel : Component
{
    private readonly GameBoard board = new();
    private readonly TermParameters parameters = new();
    private LocalizedText textProgress = null!;
    private Node boardView = null!;
    private Node sidePanel = null!;
    private (int Left, int Total)? shown;

    public static Node View(out KivoManager manager)
    {
        var panel = new TestPlayPanel();
        manager = new KivoManager { gameBoard = panel.board };
        return panel.Build().With(manager);
    }

    protected override void OnLateUpdate()
    {
        var (left, total) = (board.selectableBlockCount, board.totalSelecableBlockCount);
        if (shown == (left, total))
            return;

        shown = (left, total);
        parameters.Set("COUNT", left.Grouped());
        textProgress.Term = total == 0 ? "Maptool_Test_Empty" : left == 0 ? "Maptool_Test_Cleared" : "Maptool_Test_Left";
        textProgress.Label.Color = total > 0 && left == 0 ? Theme.Gold : Color.White;
    }

    /// <summary>Puts the notes beside the board, or under it in a window taller than wide.</summary>
    public void Arrange(bool upright)
    {
        boardView.At(upright ? 0f : 200f, upright ? 330f : 0f);
        sidePanel.At(upright ? 0f : -520f, upright ? -560f : 0f);
    }

    /// <summary>Leads back to the editor. The scene's Back key does it too.</summary>
    public void Close()
    {
        board.ClearBoard();
        Node.Active = false;
    }

    private Node Build() => Flat(Theme.Deep, 0f,
        BoardView.Framed(board, new Vector2(900f), maxSlotSize: 86f).As(out boardView),
        Panel(Tone.Night,
            Column(28,
                Term("Maptool_TestPlay", Theme.Headline),
                Term("Maptool_Test_Help", Theme.Soft).Wrapped().Stretch(),
                Term(out textProgress, Theme.Bright).Sized(320, 48),
                Button(out _, "Maptool_Test_Back", Tone.Quiet, "ui/arrow_left").Wide(320).OnClick(Close)).Fill(30, 30, 20, 28))
            .Sized(380, 540).As(out sidePanel))
        .Fill().Solid().With(parameters).With(this);
}
