/*
 * Collects the parameters of each event and passes them to the analytics service once it is ready.
 * Each public Send method names an event and supplies a callback that fills a text map and a
 * number map. Send runs it after adding the common parameters, then LogCustomEvent waits and logs.
 * Values are therefore those of the moment of the call, even if the match has changed by the time
 * the event goes out.
 */
using System.Globalization;
using NumberMap = System.Collections.Generic.OrderedDictionary<string, float>;
using TextMap = System.Collections.Generic.OrderedDictionary<string, string>;

namespace Vantolo.Game;

/// <summary>The analytics events of the game. A fault in one is logged and never reaches the code that reported it.</summary>
public static class AppEventManager
{
    public static void SendAppEventLogin() => Send("LOGIN", (_, _) => { });

    public static void SendAppEventGameStart() => Send("GAME_START", (texts, _) => AddMatch(texts));

    public static void SendAppEventGameStoped(int scoreGap, float gameProcess) => Send("GAME_STOP", (_, numbers) =>
    {
        numbers["SCORE_GAP"] = scoreGap;
        numbers["GAME_PROCESS"] = gameProcess;
    });

    public static void SendAppEventGameEnd(bool isFirst, int score, int scoreGap) => Send("GAME_END", (texts, numbers) =>
    {
        AddMatch(texts);
        texts["IS_FIRST"] = isFirst ? "True" : "False";
        // The sign of the gap decides: 5 is a WIN, -3 a LOSE and 0 a DRAW.
        texts["BATTLE_RESULT"] = scoreGap > 0 ? "WIN" : scoreGap < 0 ? "LOSE" : "DRAW";
        numbers["SCORE"] = score;
    });

    /// <summary>Logs the event in the first later frame in which the services are ready.</summary>
    public static void LogCustomEvent(string name, TextMap dicParam, NumberMap dicValue) => Job.Run(async () =>
    {
        await Wait.NextFrame();
        // While isReady stays false, the event is held here and not logged.
        await Wait.Until(() => AnalyticsPushManager.isReady);
        // The suffix tells the two kinds apart: MAP_ID is sent as MAP_ID_STRING, SCORE as
        // SCORE_NUM.
        Device.Analytics.LogEvent(name,
        [
            .. dicParam.Select(text => new AnalyticsParameter(text.Key + "_STRING", Text: text.Value)),
            .. dicValue.Select(number => new AnalyticsParameter(number.Key + "_NUM", Number: number.Value)),
        ]);
    });

    private static void Send(string name, Action<TextMap, NumberMap> addParameters) => Log.Guard(() =>
    {
        var (texts, numbers) = (new TextMap(), new NumberMap());
        // The common texts go in first, so they lead the list, and an event that sets the same key
        // overwrites them.
        AppEventCommonParameters.AddAllCommonParameter(texts);
        addParameters(texts, numbers);
        LogCustomEvent(name, texts, numbers);
    });

    private static void AddMatch(TextMap texts)
    {
        // Without a map or room the keys are still sent, with empty texts.
        var map = PVPGameManager.gameMapSpec;
        texts["GAME_MODE"] = PVPGameManager.gameMode.ToString();
        texts["ROOM_KEY"] = PVPGameManager.roomKey ?? "";
        texts["MAP_GRADE"] = map?.grade.ToString() ?? "";
        texts["MAP_ID"] = map?.id.ToString(CultureInfo.InvariantCulture) ?? "";
    }
}
