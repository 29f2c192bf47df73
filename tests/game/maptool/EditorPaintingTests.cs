using Vantolo.Rules.Tests;

namespace Vantolo.Game.Tests;

public sealed class EditorPaintingTests : IDisposable
{
    private readonly StandIn standIn = new();

    public void Dispose() => standIn.Dispose();

    [Fact]
    public void A_stroke_takes_every_cell_on_its_way_and_no_other()
    {
        var editor = Open("..... ..#.. ..... ....B");
        // With no card picked a stroke paints nothing; the next one has N:1 but stays just left of
        // the board.
        editor.Paint((0, 0));
        editor.Pick("N:1");
        editor.Paint((-0.55f, 1));
        editor.AssertLayout("..... ..#.. ..... ....B");

        // Four points have to fill the cells between them: up the left column, across, and down
        // the right one. The # and the B on the way stay unchanged.
        editor.Paint((-0.45f, 0), (0, 2), (4, 2), (4, 0));
        editor.AssertLayout("..... AA#AA A...A A...B");
        editor.Erase((1, 2), (3, 2));
        editor.AssertLayout("..... A.#.A A...A A...B");
        Assert.Equal("There are non-even block exist :  N:2-1  N:1-5", editor.Console);

        editor.Game.Tap("Maptool_Mode_Slots");
        // In slot mode the left button puts slots back and the right button takes them out along
        // with their blocks: the # at (2, 2) goes, and (4, 0) and (4, 1) lose B and A. That leaves
        // four A, an even number, so the console is empty.
        editor.Game.Tap(editor.Manager.slotPanel.slotSelectButtons[0]);
        editor.Paint((2, 3), (2, 1));
        editor.Erase((4, 0), (4, 1));
        editor.AssertLayout("..... A...A A...# A...#");
        Assert.Equal("", editor.Console);
    }

    [Fact]
    public void Nothing_is_painted_or_erased_through_what_covers_the_board()
    {
        var editor = Open("... AA.");
        var game = editor.Game;
        editor.Pick("N:1");
        Action[] covers =
        [
            () => game.Tap(editor.Controller.InputGrade),
            () => PopupNotice.Show("Maptool_Failed_Save"),
            () => Loading.Instance.ShowLoading(),
        ];
        foreach (var cover in covers)
        {
            cover();
            editor.Erase((0, 0));
            editor.Paint((2, 0));

            // The cover goes away under a button that is still held.
            cover();
            // Pressed while covered and released uncovered, over empty cells: such a stroke must
            // not paint either.
            game.Host.PointerDown(editor.PointOf(0, 1));
            game.Step();
            Input.Focus = null;
            PopupManager.Instance.DeleteAllPopup();
            Loading.Instance.HideLoading();
            editor.UntilReady();
            game.Host.PointerUp(editor.PointOf(2, 1));
            game.Step();
            editor.AssertLayout("... AA.");
        }
    }

    [Fact]
    public void Shrinking_drops_cells_and_their_counts_once_agreed_to_and_a_refused_size_drops_nothing()
    {
        var editor = Open("A.A B.B");
        var game = editor.Game;
        foreach (var (width, height) in new[] { (0, 2), (3, -2), (100, 2), (3, 999_999_999) })
        {
            editor.Resize(width, height);
            Assert.Equal("Width and height must be from 1 to 99.", editor.Console);
            editor.AssertLayout("A.A B.B");
        }

        editor.Enter(editor.Manager.widthControl, 3);
        foreach (var refuse in (Action[])[() => game.Tap("Cancel"), game.Back])
        {
            // Height 1 keeps the bottom row, so the two A on top are what would go; after a
            // refusal the field has to return to 2 as well.
            editor.Enter(editor.Manager.HeightControl, 1);
            game.UntilShows("Maptool_Shrink");
            Assert.Contains("That removes 2 blocks", string.Join(" ", game.VisibleTexts()));
            refuse();
            editor.UntilReady().AssertLayout("A.A B.B");
            Assert.Equal(2, editor.Manager.HeightControl.Value);
        }

        editor.Enter(editor.Manager.HeightControl, 1);
        game.Tap("Maptool_Shrink_Yes");
        editor.Enter(editor.Manager.widthControl, 2);
        game.Tap("Maptool_Shrink_Yes");
        Assert.Equal("There are non-even block exist :  N:2-1", editor.Console);
        // Widening brings a missing slot, not the B that the shrink dropped.
        editor.Game.Tap(editor.Manager.widthControl.buttonNext);
        editor.AssertLayout("B.#");
    }

    [Fact]
    public void A_negative_count_cannot_balance_a_surplus()
    {
        var editor = Open("??");
        // 4 and -2 add up to the two random cells and both are even, so a check of the sum alone
        // would let them through.
        editor.Count("N:1", 4);
        editor.Count("N:2", -2);
        Assert.Equal("A random count cannot be negative :  N:2 = -2", editor.Console);

        var count = editor.Card("N:2").randomTileInput;
        // One step down from -2 gives 0, not -3: the message now counts four blocks, which N:1
        // alone supplies.
        editor.Game.Tap(count.buttonPrev);
        Assert.Equal("random block count is not correct : board - 2, block - 4", editor.Console);
        editor.Game.Tap(count.input);
        editor.Game.Press(Key.Backspace);
        Assert.Equal("0", count.input.Text);
    }

    [Fact]
    public void A_window_taller_than_wide_gets_the_panels_stacked_at_a_size_that_reads_and_turning_it_keeps_the_map()
    {
        var editor = Open("... AA.");
        var game = editor.Game;
        game.Use();
        Display.PixelSize = new Vector2(720f, 1280f);
        game.Step();

        // Laid out side by side, the texts would be under ten pixels high.
        Assert.True(Display.Scale > 0.6f, $"{Display.Scale}");
        var (board, form, palette) = Panels(editor);
        Assert.All((Box[])[board, form, palette], box =>
            Assert.True(Display.Bounds.Contains(box.Min) && Display.Bounds.Contains(box.Max), $"{box}"));
        // World y grows upwards, so the board lies above the form and the palette, which stand
        // side by side.
        Assert.True(board.Min.Y > Math.Max(form.Max.Y, palette.Max.Y) && form.Max.X < palette.Min.X);
        editor.Pick("N:1");
        editor.Paint((0, 1));
        editor.AssertLayout("A.. AA.");

        Display.PixelSize = new Vector2(1440f, 810f);
        game.Step();
        (board, form, palette) = Panels(editor);
        Assert.True(form.Max.X < board.Min.X && board.Max.X < palette.Min.X);
        editor.Paint((1, 1));
        editor.AssertLayout("AA. AA.");
    }

    private static (Box Board, Box Form, Box Palette) Panels(EditorDriver editor) => (
        editor.Manager.board.rt.WorldBounds,
        editor.Controller.saveButton.Rect.WorldBounds,
        editor.Card("N:1").Node.Rect.WorldBounds);

    [Fact]
    public void Closing_the_window_or_pressing_Back_asks_first_and_gravely_when_changes_are_unsaved()
    {
        var editor = new EditorDriver(standIn.Launch(scene: E_SCENE.MapTool)).UntilReady();
        var game = editor.Game;
        game.Back();
        game.UntilShows("Maptool_Close");
        game.Tap("No");
        // Loading a layout this way counts as an unsaved change, which turns the question into the
        // graver one.
        editor.UntilReady().Manager.LoadMapData(Boards.Layout("A.A"));

        // A second close while the question is open asks no second time.
        game.App.RequestClose();
        game.App.RequestClose();
        game.UntilShows("Maptool_Close_Unsaved");
        Assert.Single(game.FindAll<PopupAsk>());
        game.Tap("Maptool_Discard_No");
        Assert.False(game.App.QuitRequested);
        editor.UntilReady().AssertLayout("A.A");

        game.Back();
        game.UntilShows("Maptool_Close_Unsaved");
        game.Tap("Maptool_Close_Yes");
        Assert.True(game.App.QuitRequested);
    }

    private EditorDriver Open(string picture)
    {
        var editor = new EditorDriver(standIn.Launch(scene: E_SCENE.MapTool)).UntilReady();
        // Set only when the editor is ready, so the map it loads at the start cannot replace the
        // picture.
        editor.Manager.LoadMapData(Boards.Layout(picture));
        return editor;
    }
}
