/*
 * Walks through matching from StartMatching to the game scene, with scripted HTTP replies and a
 * scripted socket. The order is fixed: a changed character is stored, the grade's maps are
 * fetched, the socket connects, and the matched players arrive. Start notes each callback by name,
 * so Heard shows how far a run came, and Reply plays the server's answer to the matching message.
 * The tests break or cancel this path at its different steps.
 */
using static Vantolo.Game.PVPGameManager;

namespace Vantolo.Game.Tests;

/// <summary>The matching sequence, step by step.</summary>
public sealed class MatchingTests : WireTest
{
    private const string Maps = """{"map":[{"grade":2,"id":5}]}""";
    private const string Players = """[{"uid":-1,"team":"A"},{"uid":7,"team":"B"}]""";

    [Fact]
    public void A_match_is_stored_local_side_first_and_its_scene_opens_a_second_later_with_no_input_between()
    {
        LogIn();
        Scenes.Register(nameof(E_SCENE.Game), () => Ui.Screen(new SceneClass()));
        // This popup stays open through the matching and shows whether Back gets through.
        PopupNotice.Show("OK", Note("closed"));
        UserDataManager.SetCharacter(2);
        Start();
        var change = NextRequest("user/setCharacter");
        // The maps may not be requested until the character change has been answered.
        AssertNoRequest();
        change.Succeed();
        NextRequest("spec/map").Succeed(Maps);
        Reply(AcceptBattle(), Players, map: 5, "[60,20]");
        Until(() => !IsMatching);

        // Uid 7 comes second in the reply, but its team B must be first.
        Assert.Equal(["B", "A"], GetTeams());
        Assert.Equal((5, 77, "R1", "", PVPGameMode.VS_Bot), (gameMapSpec!.id, gameMapSeed, roomKey, GetTeam(8), gameMode));
        // The rates arrive as percentages, larger first, and are stored as fractions with the
        // smaller as the minimum.
        Assert.Equal([0.2f, 0.6f], [AIMinBlockRate, AIMaxBlockRate], (a, b) => MathF.Abs(a - b) < 1e-6f);

        // Back is ignored during the wait, so Heard holds no "closed" until the game scene is
        // open.
        Game.Back();
        Game.Run(0.9f);
        Assert.False(SceneControlManager.Instance.IsChanging);
        Game.UntilScene(E_SCENE.Game);
        Assert.Equal(["maps", "connected", "complete"], Heard);

        PopupNotice.Show("OK", Note("closed"));
        Game.Back();
        Assert.Equal("closed", Heard[^1]);
    }

    [Theory]
    [InlineData("""[{"uid":7},{"uid":8},{"uid":9}]""", 5, "[60,20]")]
    [InlineData("""[{"uid":8},{"uid":9}]""", 5, "[60,20]")]
    [InlineData(Players, 6, "[60,20]")]
    [InlineData(Players, 5, "[60]")]
    public void An_unplayable_match_fails_and_disconnects(string matched, int map, string rates)
    {
        // The cases are three players, two players without uid 7, a map missing from the list, and
        // one block rate instead of two.
        LogIn();
        Start();
        NextRequest("spec/map").Succeed(Maps);
        var socket = AcceptBattle();
        Reply(socket, matched, map, rates);
        if (map != 5)
        {
            // The editor may have added the map since: the grade is fetched once more, to no avail.
            NextRequest("spec/map").Succeed(Maps);
        }

        Until(() => socket.Ending != null);

        Assert.Equal(["maps", "connected", "failed"], Heard);
        Assert.False(IsMatching);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Each_step_can_be_cancelled_or_fail(int stepsDone, bool isCancelled)
    {
        LogIn();
        Start();
        var maps = NextRequest("spec/map");
        ScriptedSocket? socket = null;
        if (stepsDone > 0)
        {
            maps.Succeed(Maps);
            // One step done means that the socket has been asked for but not accepted; two means
            // that it is connected.
            socket = stepsDone == 1 ? Next(Server.Sockets) : AcceptBattle();
            Until(() => Heard.Count == stepsDone);
        }

        Heard.Clear();
        if (isCancelled)
        {
            StopMatching();
            // The map reply comes after the cancellation and must start nothing.
            if (socket == null)
                maps.Succeed(Maps);
        }
        else if (socket == null)
        {
            maps.Refuse();
        }
        else
        {
            socket.Drop();
        }

        Until(() => !IsMatching && Game.App.Scheduler.PendingWork == 0);
        // Two seconds outlast the one-second delay before the scene change, so a leftover timer
        // would be noticed.
        Game.Run(2f);
        Assert.Equal(isCancelled ? [] : ["failed"], Heard);
        Assert.True(SocketIOClient.IsClosed(Battle) && Server.Sockets.IsEmpty && Game.SceneName == "Test");
    }

    [Fact]
    public void Options_are_read_with_a_point_and_all_must_be_there()
    {
        LogIn();
        // No options are loaded yet, and a missing one must throw instead of leaving a default.
        Assert.Throws<InvalidDataException>(SetMatchOption);

        // One entry is made for each public field of MatchOption, so a newly added field is
        // covered without changing the test.
        SpecOption[] options =
            [.. typeof(MatchOption).GetFields().Select(f => new SpecOption { keyString = f.Name, value = "1.250" })];
        SpecDataManager.specData.SetSpecDataByKey("option", options);
        SetMatchOption();
        Assert.Equal(1.25f, gameOptions.blockDelay);
    }

    private void Start() =>
        StartMatching(PVPGameMode.VS_Bot, MapGrade.Hard, Note("maps"), Note("connected"), Note("complete"), Note("failed"));

    private void Reply(ScriptedSocket socket, string matched, int map, string rates)
    {
        Assert.Contains("matching_bot", Next(socket.Messages), StringComparison.Ordinal);
        // With two dollar signs only doubled braces insert values; the single ones belong to the
        // JSON.
        socket.Send($$"""
            42["matched_bot",{"players":{{matched}},"grade":2,"map":{{map}},"seed":77,"roomKey":"R1",
                "botBlockGroupRate":{{rates}}}]
            """);
    }
}
