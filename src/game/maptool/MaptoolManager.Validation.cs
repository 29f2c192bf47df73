/*
 * Judges the layout in two steps. ShowErrorMessage gathers the errors at once, writes them to the
 * console and locks or frees the play and save buttons. It also marks the layout as edited, and
 * OnLateUpdate turns however many edits a frame brought into one verdict and one Edited event.
 */
namespace Vantolo.Game;

// What is wrong with the layout, and the console that says so.
public sealed partial class MaptoolManager
{
    private static readonly Dictionary<string, string> SizeLimit = new() { ["MAX"] = $"{GameJsonData.MaxSide}" };

    public Label textConsole = null!;

    private LocalizedText textVerdict = null!;
    private LocalizedText textAdvice = null!;
    private Image imageVerdict = null!;
    private Button buttonPlay = null!;
    private Button buttonSave = null!;
    private bool isEdited;

    /// <summary>Raised at the end of each frame in which the layout may have changed.</summary>
    public event Action? Edited;

    /// <summary>
    /// An empty result means that no error was found, and callers test its length. The trim takes
    /// off the line break that an entry may end with.
    /// </summary>
    public string GetErrorMessage() =>
        string.Concat(
            board.GetBlockCountError(),
            blockPanel.GetBlockCountError(),
            GetMixError(),
            blockPanel.GetNegativeCountError(),
            GetSizeError()).Trim();

    /// <summary>
    /// Compares the random cells on the board with the random tiles the block panel hands out. With
    /// 6 cells and 4 tiles the line names both numbers.
    /// </summary>
    public string GetMixError()
    {
        var (cells, total) = (board.GetRandomBlockCount(), blockPanel.GetTotalRandomTileCount());
        return cells == total
            ? ""
            : FormattableString.Invariant($"random block count is not correct : board - {cells}, block - {total} \n");
    }

    public bool IsErrorExist() => GetErrorMessage().Length > 0;

    public void ShowErrorMessage()
    {
        textConsole.Text = GetErrorMessage();
        buttonPlay.Interactable = buttonSave.Interactable = textConsole.Text.Length == 0;
        isEdited = true;
    }

    // Judging the whole layout is too dear to do for each cell of a load or a stroke.
    protected override void OnLateUpdate()
    {
        if (!isEdited)
            return;

        // Cleared before the event is raised, so an edit made by a handler is judged in the next
        // frame and not lost.
        isEdited = false;
        if (textConsole.Text.Length > 0)
            ShowVerdict("Maptool_Invalid", null, "ui/close", Theme.Other);
        else if (LayoutCheck.FindPlayProblem(GetGameJsonData()) is not null)
            ShowVerdict("Maptool_Draft", "Maptool_Draft_Advice", "ui/pencil", Theme.Gold);
        else
            ShowVerdict("Maptool_Valid", "Maptool_Valid_Advice", "ui/check", Theme.Go);
        Edited?.Invoke();
    }

    private static bool IsAllowedSide(int side) => side is >= 1 and <= GameJsonData.MaxSide;

    private string GetSizeError() =>
        IsAllowedSide(widthControl.Value) && IsAllowedSide(HeightControl.Value)
            ? ""
            : Localization.Translate("Maptool_Error_Size", SizeLimit);

    private void ShowVerdict(string verdict, string? advice, string icon, Color color)
    {
        (textVerdict.Term, textAdvice.Term) = (verdict, advice);
        imageVerdict.Sprite = Art.Sprite(icon);
        textVerdict.Label.Color = imageVerdict.Color = color;
    }
}
