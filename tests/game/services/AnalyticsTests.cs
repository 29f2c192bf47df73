/*
 * Checks that analytics events sent before the services start are held back, then written to a
 * file as one JSON object a line, in the order sent. The match details in PVPGameManager are set
 * first, because the game-end event takes its mode, room and map from there.
 */
using System.Text.Json.Nodes;

namespace Vantolo.Game.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_wait_for_the_services_and_carry_their_parameters_in_order()
    {
        using var game = new TestGame();
        var file = Path.Combine(game.DataFolder, "analytics.jsonl");
        PVPGameManager.gameMode = PVPGameMode.VS_Bot;
        PVPGameManager.roomKey = "room";
        PVPGameManager.gameMapSpec = new SpecMap { grade = MapGrade.Hard, id = 7 };
        AppEventManager.SendAppEventGameStoped(-2, 0.5f);
        // A gap of 0 is logged as a DRAW.
        AppEventManager.SendAppEventGameEnd(isFirst: false, score: 12, scoreGap: 0);
        game.Run(1f);
        Assert.False(File.Exists(file));
        Assert.Empty(AnalyticsPushManager.pushToken);

        AnalyticsPushManager.InitServices();
        // One step after the start is enough to write both waiting events and to fill the push
        // token.
        game.Step();
        Assert.NotEmpty(AnalyticsPushManager.pushToken);
        var common = $"USER_ID_STRING=0 DEVICE_ID_STRING={Device.Id} VERSION_MOBILE_CLIENT_STRING={Device.ApplicationVersion}";
        Assert.Equal(
            [
                $"GAME_STOP {common} SCORE_GAP_NUM=-2 GAME_PROCESS_NUM=0.5",
                $"GAME_END {common} GAME_MODE_STRING=VS_Bot ROOM_KEY_STRING=room MAP_GRADE_STRING=Hard MAP_ID_STRING=7 "
                    + "IS_FIRST_STRING=False BATTLE_RESULT_STRING=DRAW SCORE_NUM=12",
            ],
            File.ReadAllLines(file).Select(line => Describe(JsonNode.Parse(line)!)));
    }

    /// <summary>
    /// Keeps the parameters in file order, so the comparison also catches a changed order.
    /// </summary>
    private static string Describe(JsonNode logged) =>
        $"{logged["event"]} {string.Join(' ', logged["parameters"]!.AsObject().Select(pair => $"{pair.Key}={pair.Value}"))}";
}
