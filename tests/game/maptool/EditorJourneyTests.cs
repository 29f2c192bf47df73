/*
 * Follows one map through the editor: painted with mistakes, mended, played as a test, saved,
 * loaded again after a restart of server and game, and at last dealt in a real match. Drawing and
 * Counts describe the finished map and are compared again after test play, saving and loading,
 * which must leave it as it was. A second test opens the editor without the administrator's key.
 * OpenHard and PlayToTheEnd hold the steps that need waiting in between.
 */
using Vantolo.Rules.Tests;

namespace Vantolo.Game.Tests;

public sealed class EditorJourneyTests : BattleTest
{
    private const string Drawing = "...#. ????. DD...";
    /// <summary>
    /// Fills the four ? cells of the drawing with two N:1 and two N:5; with the two N:4 at D that
    /// makes the six blocks counted in PlayToTheEnd.
    /// </summary>
    private const string Counts = "N:1-2,N:5-2";

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    public void A_map_is_painted_mended_tried_saved_found_again_and_dealt_in_a_match(Language language)
    {
        var editor = new EditorDriver(StandIn.Launch("Admin", E_SCENE.MapTool, language)).UntilReady();
        var game = editor.Game;
        Assert.Equal((MapGrade.Easy, 1, "Picnic"), editor.Heading);
        Assert.True(game.Shows("Maptool_Status_Stored"));

        OpenHard(editor, 50);
        Assert.Equal((MapGrade.Hard, 50, ""), editor.Heading);
        Assert.True(game.Shows("Maptool_Status_New") && game.Shows("Maptool_Draft"));
        editor.Resize(5, 3);
        game.Tap(editor.Controller.inputTag);
        game.Type("작은 섬");

        editor.Pick("N:4");
        editor.Paint((0, 0), (2, 0));
        editor.Pick("?");
        editor.Paint((0, 1), (3, 1));
        editor.Count("N:5", 3);
        // Three blocks of N:4 and three of N:5 are odd, and three counted blocks cannot fill four
        // random cells, so the console has an error of each kind to report.
        Assert.Equal(
            "There are non-even block exist :  N:4-3 \nThere are non-even Random block exist :  N:5-3 \n"
            + "random block count is not correct : board - 4, block - 3",
            editor.Console);
        game.Shot($"editor-errors-{language}");

        // The button and both direct calls must be turned down while the map has errors: nothing
        // loads and no test game starts.
        game.Tap(editor.Controller.saveButton);
        editor.Manager.PlayGame();
        editor.Controller.SaveMap();
        Assert.False(Loading.Instance.IsLoading() || editor.Manager.testGameManager.IsLive);

        // One N:4 less leaves a pair; N:5 goes from 3 to 2, and with two N:1 the count reaches the
        // four random cells.
        editor.Erase((2, 0));
        game.Tap(editor.Card("N:5").randomTileInput.buttonPrev);
        editor.Count("N:1", 2);
        game.Tap("Maptool_Mode_Slots");
        editor.Erase((3, 2));
        Assert.Equal("", editor.Console);
        Assert.True(game.Shows("Maptool_Valid") && game.Shows("Maptool_Status_Changed"));
        editor.AssertLayout(Drawing, Counts);

        PlayToTheEnd(editor);
        editor.AssertLayout(Drawing, Counts);
        game.Tap("Maptool_Save");
        game.UntilShows("Maptool_Status_Saved");
        editor.UntilReady().Game.Shot($"editor-saved-{language}");

        editor.Enter(editor.Controller.InputID, 50);
        editor.UntilReady().AssertLayout(Drawing, Counts);

        StandIn.Stop();
        StandIn.Start();
        editor = new EditorDriver(StandIn.Restart(game, E_SCENE.MapTool)).UntilReady();
        OpenHard(editor, 50);
        Assert.Equal((MapGrade.Hard, 50, "작은 섬"), editor.Heading);
        editor.AssertLayout(Drawing, Counts);

        // Matches draw from the whole grade, so the others become drafts.
        foreach (var other in StandIn.Server.Context.Maps.GetPlayable(MapGrade.Hard).Where(map => map.id != 50))
        {
            var draft = new SpecMap(GameJsonData.GetDefaultMapData(), MapGrade.Hard, other.id, "");
            editor.Game.Await<Empty>((ok, fail) => NetRequestAdmin_SaveMap.Request(draft, ok, fail));
        }

        editor.Game.Dispose();
        var player = BossMatch(Player("Mina"));
        player.Game.Until(() => player.Board.selectableBlockCount > 0);
        // The deal may put the two A and two E in any order, while the hole and the D pair stay as
        // drawn.
        Assert.Matches(@"^\.\.\.#\. [AE]{4}\. DD\.\.\.$", player.Board.State.Picture());
    }

    [Fact]
    public void Without_the_key_the_server_refuses_and_the_editor_says_so()
    {
        var keyless = Task.FromResult(StandIn.Endpoint with { AdminKey = null });
        var editor = new EditorDriver(new TestGame(E_SCENE.MapTool, world: StandIn.World, server: keyless));
        editor.Dismiss("Maptool_Failed_Key");
        Assert.True(editor.Game.Shows("Maptool_Status_Offline"));

        editor.Game.Tap("Maptool_Reconnect");
        editor.Dismiss("Maptool_Failed_Key");
    }

    private static void OpenHard(EditorDriver editor, int id)
    {
        editor.PickGrade(MapGrade.Hard);
        // Picking a grade may start a load itself, so the id is entered only when that is over.
        editor.UntilReady().Enter(editor.Controller.InputID, id);
        editor.UntilReady();
    }

    private static void PlayToTheEnd(EditorDriver editor)
    {
        var (game, board) = (editor.Game, editor.Manager.testGameManager.gameBoard);
        game.Tap("Maptool_TestPlay");
        Assert.Equal(6, board.selectableBlockCount);
        // A right-button stroke during the test must not reach the drawing, which the caller
        // compares afterwards.
        editor.Erase((0, 0), (4, 0));
        while (board.selectableBlockCount > 0)
        {
            game.Until(() => !board.IsLock());
            var state = board.State;
            // Takes the first pair that matches and has a path between its blocks; First throws if
            // the board is stuck.
            var (from, to) = state.BlockPairs()
                .First(pair => state.IsPair(pair.From, pair.To) && board.SelectPath(pair.From, pair.To) is not null);
            game.Tap(board.blocks[from]);
            game.Tap(board.blocks[to]);
        }

        game.UntilShows("Maptool_Test_Cleared");
        game.Tap("Maptool_Test_Back");
        game.Tap("Maptool_TestPlay");
        Assert.Equal(6, board.selectableBlockCount);
        game.Back();
    }
}
