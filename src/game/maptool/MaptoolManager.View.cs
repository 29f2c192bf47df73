/*
 * Builds the map editor's panels and lays them out for a wide or an upright window. Build makes
 * the node tree once, and on the way fills the fields of this class, the controller and the
 * palettes, so board, blockPanel and slotPanel have to exist before it. Arrange then places the
 * finished panels by changing their rectangles, without building anything again.
 */
namespace Vantolo.Game;

public sealed partial class MaptoolManager
{
    private const float Gap = 20f;
    private const float FormWidth = 340f;
    /// <summary>
    /// The form's width less a margin at either side. Fields and buttons in the form share it, so
    /// they line up.
    /// </summary>
    private const float FieldWidth = FormWidth - 2f * Theme.Margin;
    private const float PaletteWidth = 616f;
    private const float ConsoleHeight = 196f;
    private const float HintHeight = 56f;
    private const float BoardSide = 690f;

    private static readonly TextStyle Note = Theme.Soft with { Size = 22f };

    /// <summary>The band under the board that holds the form and the palettes, in a window taller than wide.</summary>
    private const float TrayHeight = PanelHeight + 2f * Gap;

    /// <summary>What the form needs, and what it has beside the board.</summary>
    private const float PanelHeight = 950f;

    private Node workbench = null!;
    private Node tray = null!;
    private Node form = null!;
    private Node palettes = null!;
    private TestPlayPanel testPanel = null!;

    /// <summary>
    /// The whole editor: the form at the left, the board over its console, and the palettes at the right; or the board
    /// over the other two.
    /// </summary>
    public Node Build(MaptoolController controller)
    {
        // The hints sit on top of the console and the easel takes what is left above both, hence
        // its bottom inset of 196 + 56 = 252.
        var root = Layer(
            Layer(
                Easel().Fill(0, 0, 0, ConsoleHeight + HintHeight),
                Hints().BottomStrip(HintHeight, above: ConsoleHeight),
                Console().BottomStrip(ConsoleHeight)).As(out workbench),
            Layer(Form(controller).As(out form), Palettes().As(out palettes)).As(out tray),
            TestPlayPanel.View(out testGameManager).Hidden()).With(this).With(controller);
        testPanel = testGameManager.Node.Require<TestPlayPanel>();
        // Has to come last, because Arrange uses the containers filled in above as well as
        // testPanel.
        Arrange(upright: false);
        return root;
    }

    /// <summary>Lays the panels out for the one reference or the other.</summary>
    private void Arrange(bool upright)
    {
        // The insets below are worked out from the reference width of the chosen layout, not from
        // the window's own size.
        var width = (upright ? SceneMaptool.UprightReference : SceneMaptool.Reference).X;
        if (upright)
        {
            // Upright, the tray is a band of 950 + 2 * 20 = 990 at the bottom, and the workbench
            // ends where it begins.
            tray.BottomStrip(TrayHeight);
            workbench.Fill(Gap, Gap, Gap, TrayHeight);
        }
        else
        {
            // Wide, the tray covers everything and its two panels stand at the sides. The
            // workbench keeps clear of them with insets of 380 on the left and 656 on the right.
            tray.Fill();
            workbench.Fill(FormWidth + 2f * Gap, PaletteWidth + 2f * Gap, Gap, Gap);
        }

        // A right inset of width - 360 leaves the form 340 wide, starting 20 from the left edge.
        // The palettes mirror this from the right with 616. The two need a width of at least 20 +
        // 340 + 20 + 616 + 20 = 1016 to stand side by side with a gap.
        form.Fill(Gap, width - FormWidth - Gap, Gap, Gap);
        palettes.Fill(width - PaletteWidth - Gap, Gap, Gap, Gap);
        testPanel.Arrange(upright);
    }

    private static Node Labelled(string term, Node control) =>
        Column(4, Term(term, Note).Sized(FieldWidth - 12f, 28).Aligned(Alignment.Start), control);

    /// <summary>
    /// The term may be left out when the text is chosen later, as ShowVerdict does for the advice.
    /// Text wraps and starts at the top, so short texts do not float in the middle of their area.
    /// </summary>
    private static Node Prose(out LocalizedText text, string? term = null) =>
        Term(out text, Note, term).Wrapped().Aligned(Alignment.Start).Set<Label>(label => label.Vertical = Alignment.Start);

    private static Node MouseHint(string icon, string term) => Row(8, Picture(icon, 36), Term(term, Theme.BrightSmall));

    /// <summary>
    /// Fills the controller's input fields while it builds, so the controller can read them once
    /// Build is done. Both sides keep hold of the save button: ShowErrorMessage locks it through
    /// buttonSave, and the controller has its own field. The reconnect button starts hidden.
    /// </summary>
    private Node Form(MaptoolController controller) => Panel(Tone.Night,
        Column(14,
            Row(10, Picture("ui/pencil", 46), Term("Maptool_Title", Theme.Bright with { Size = 36f })).Tall(56),
            Labelled("Maptool_Grade",
                Dropdown(out controller.InputGrade.input).Sized(FieldWidth, 68).With(controller.InputGrade)),
            Labelled("Maptool_Id", InputControl.View(out controller.InputID, FieldWidth)),
            Labelled("Maptool_Tag", Field(out controller.inputTag, "Maptool_Tag_Hint", limit: 200).Sized(FieldWidth, 64)),
            Flat(Theme.Deep, 2f).Sized(FieldWidth, 4),
            Labelled("Maptool_Width", InputControl.View(out widthControl, FieldWidth)),
            Labelled("Maptool_Height", InputControl.View(out HeightControl, FieldWidth)),
            Spacer(),
            Button(out buttonPlay, "Maptool_TestPlay", Tone.Own, "ui/play").Sized(FieldWidth, 84).OnClick(PlayGame),
            Button(out buttonSave, "Maptool_Save", Tone.Go, "ui/save")
                .Sized(FieldWidth, 84).OnClick(controller.SaveMap).As(out controller.saveButton),
            Button(out _, "Maptool_Reconnect", Tone.Gold, "ui/refresh")
                .Sized(FieldWidth, 84).OnClick(controller.InitMapList).As(out controller.reconnectButton).Hidden(),
            SaveStatus.View(out controller.status).Sized(FieldWidth, 48)).Fill(0, 0, 18, 26));

    private Node Easel()
    {
        // Made before the nodes, because the marker below is stored in its cursor field. The brush
        // and the grid get the same board, so they work on the same cells.
        brush = new MaptoolBrush { board = board };
        var rules = Layer().With(new MaptoolGrid(board) { Color = Theme.Dusk.WithAlpha(0.55f) });
        return Layer(
            Area(BoardSide - 2f * BoardView.Rim, BoardSide - 2f * BoardView.Rim, BoardView.Frame(), rules).With(board),
            CellGrid.Cell("board/marker").Tinted(Theme.Gold).As(out brush.cursor)).Solid().With(brush);
    }

    /// <summary>
    /// Both rows lie in the same place and differ in the first hint, paint or pick. Each has its
    /// own field, so one can be shown without the other.
    /// </summary>
    private Node Hints() => Layer(
        Row(40, MouseHint("maptool/mouse_left", "Maptool_Hint_Paint"), MouseHint("maptool/mouse_right", "Maptool_Hint_Erase"))
            .As(out mouseHint),
        Row(40, MouseHint("ui/tap", "Maptool_Hint_Pick"), MouseHint("maptool/mouse_right", "Maptool_Hint_Erase"))
            .As(out pickFirstHint));

    /// <summary>
    /// The advice and the errors fill the same area. That works because ShowVerdict passes advice
    /// when the error text is empty and null when it is not.
    /// </summary>
    private Node Console() => Panel(Tone.Night,
        Picture(out imageVerdict, 36).At(Anchor.TopLeft, 40, -34),
        Term(out textVerdict, Theme.Bright with { Size = 26f }).TopStrip(40, below: 14, side: 68).Aligned(Alignment.Start),
        Prose(out textAdvice).Fill(26, 22, 60, 18),
        Text(out textConsole, Note with { Color = Theme.Cream })
            .Wrapped().Aligned(Alignment.Start).Fill(26, 22, 60, 18).Set<Label>(label => label.Vertical = Alignment.Start));

    private Node Palettes()
    {
        var group = new ToggleGroup();
        // Two buttons of 282 and the gap of 12 make 576, which leaves 20 at either side of the 616
        // wide panel. Their shared group ties the two modes together.
        var modes = Row(12,
            Segment(out var slotMode, group, "Maptool_Mode_Slots").Sized(282, 68),
            Segment(out var blockMode, group, "Maptool_Mode_Blocks").Sized(282, 68));
        (modeControlToggles[ControlMode.SlotControl], modeControlToggles[ControlMode.BlockControl]) = (slotMode, blockMode);

        // A new map has all its slots already.
        blockMode.IsOn = true;
        // The palettes lie over each other and start at 98, below the mode buttons that end at 18
        // + 68 = 86. The slot palette starts hidden to agree with the mode switched on above, so a
        // different starting mode has to change both.
        return Panel(Tone.Night,
            modes.Pinned(Anchor.Top, 0, 18),
            Layer(PaletteCard.Grid(out blockPanel.buttonParent), Prose(out _, "Maptool_Help_Blocks").Fill(28, 24, 668, 0))
                .Fill(0, 0, 98, 20).With(blockPanel),
            Layer(PaletteCard.Grid(out slotPanel.buttonParent), Prose(out _, "Maptool_Help_Slots").Fill(28, 24, 104, 0))
                .Fill(0, 0, 98, 20).With(slotPanel).Hidden());
    }
}
