/*
 * Drives the map editor scene against scripted server replies and checks what becomes of a drawing
 * when a request is answered, refused or broken. Open loads the scene and wraps it in a driver; a
 * test then answers requests in the order the editor sends them, first the list and then a map.
 * Dismiss waits until the notice is the top popup before closing it, since a reply takes effect
 * only some frames later.
 */
using Vantolo.Rules.Tests;

namespace Vantolo.Game.Tests;

public sealed class EditorStorageTests : WireTest
{
    private const string TwoMaps = """[{"grade":2,"id":3},{"grade":1,"id":1}]""";

    private static readonly SpecMap HardThree = new(Boards.Layout("AA.."), MapGrade.Hard, 3, "Reef");

    [Fact]
    public void An_empty_list_opens_a_new_map_and_an_id_is_at_least_one()
    {
        var editor = Open();
        NextRequest("map/getall").Succeed("[]");
        Until(() => Game.Shows("Maptool_Status_New"));
        Assert.Equal((MapGrade.Easy, 1, ""), editor.UntilReady().Heading);
        Assert.Equal(100, editor.Manager.board.slots.Count);

        // An id below one ends up as 1, which is already open, so nothing is fetched.
        editor.Enter(editor.Controller.InputID, -4);
        Assert.Equal((MapGrade.Easy, 1, ""), editor.Heading);
        AssertNoRequest();
    }

    [Fact]
    public void A_failed_command_leaves_the_drawing_and_the_controls_as_they_were()
    {
        var editor = Open();
        NextRequest("map/getall").Succeed(TwoMaps);
        // The reply is held back for a second so that the loading sign can be seen while the
        // request is pending.
        var first = NextRequest("map/get");
        Game.Run(1f);
        Assert.True(Loading.Instance.IsLoading());
        first.Succeed(WireJson.Encode(HardThree));
        Until(() => Game.Shows("Maptool_Status_Stored"));
        editor.UntilReady().Pick("N:2");
        editor.Paint((2, 0), (3, 0));

        // With unsaved paint, picking a grade asks first; answering No must keep the drawing.
        editor.PickGrade(MapGrade.Easy);
        Game.Tap("Maptool_Discard_No");
        AssertKept();

        editor.PickGrade(MapGrade.Easy);
        Game.Tap("Maptool_Discard_Yes");
        NextRequest("map/get").Reply(500, "");
        Dismiss(editor, "Maptool_Failed_Load");
        AssertKept();

        editor.PickGrade(MapGrade.Easy);
        Game.Tap("Maptool_Discard_Yes");
        // Two by two needs four slots but only one is listed, so the reply arrives well and still
        // cannot become a board.
        NextRequest("map/get").Succeed("""{"grade":1,"id":1,"width":2,"height":2,"slotData":"N","randomBlockData":"N:1-2"}""");
        Dismiss(editor, "Maptool_Failed_Broken");
        AssertKept();

        Game.Tap("Maptool_Save");
        NextRequest("map/edit").Refuse();
        Dismiss(editor, "Maptool_Failed_Save");
        AssertKept();

        // AABB is the stored AA.. plus the two painted cells, so a reload or a half-applied map
        // would show here.
        void AssertKept()
        {
            editor.UntilReady().AssertLayout("AABB");
            Assert.Equal((MapGrade.Hard, 3, "Reef"), editor.Heading);
            Assert.True(Game.Shows("Maptool_Status_Changed"));
        }
    }

    [Theory]
    [InlineData(false, "Maptool_Failed_List")]
    [InlineData(true, "Maptool_Failed_Load")]
    public void A_drawing_begun_without_the_server_is_kept_and_never_saved_over_a_stored_map(bool isListed, string notice)
    {
        var editor = Open();
        if (isListed)
            NextRequest("map/getall").Succeed(TwoMaps);
        // Refuses the list itself, or, when the list was served, the request for the map that
        // follows it.
        Next(Server.Requests).Refuse();
        Dismiss(editor, notice);
        editor.Resize(2, 1);
        editor.Controller.SaveMap();
        AssertNoRequest();

        Game.Tap("Maptool_Reconnect");
        NextRequest("map/getall").Succeed(TwoMaps);
        Until(() => Game.Shows("Maptool_Status_Changed"));
        Game.Tap("Maptool_Save");
        // Easy 1 is taken in TwoMaps, so the drawing must go out as easy 2; its two slots come
        // from the resize to 2 by 1.
        var saved = Decode<ReqPacketAdmin_SaveMap>(NextRequest("map/edit").Body).mapData!;
        Assert.Equal((MapGrade.Easy, 2, "N,N"), (saved.grade, saved.id, saved.slotData));
    }

    private EditorDriver Open()
    {
        Game.Use();
        Scenes.Load($"{E_SCENE.MapTool}");
        return new EditorDriver(Game);
    }

    private void Dismiss(EditorDriver editor, string notice)
    {
        Until(() => Game.TopPopup == E_Popup.PopupNotice);
        editor.Dismiss(notice);
    }
}
