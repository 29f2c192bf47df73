namespace Vantolo.Game;

/// <summary>
/// The links of a new player's chain: rule pages, practice, character, nickname, first boss. Each step starts the next as
/// it closes, and nothing of the progress is stored.
/// </summary>
public static class FirstRun
{
    private const int TriesBeforeNotice = 3;
    private const float RetryPauseSeconds = 1f;

    public static void Teach(ITutorial tutorial) =>
        PopupManager.Instance.Open<PopupTutorial>().InitTutorial(tutorial);

    /// <summary>Also where the chain is taken up again for a player who quit between character and nickname.</summary>
    public static void AskForNick() => PopupManager.Instance.Open(E_Popup.PopupSetNick, () => Teach(new Tutorial_Forth()));

    /// <summary>Fetches a grade's maps and has them played. If they do not come, a notice offers another try.</summary>
    public static void Practise(MapGrade grade, string descKey, bool isAreaGame, ITutorial next) => Job.RunInScene(async () =>
    {
        Loading.Instance.ShowLoading();
        var hasMaps = await FetchMaps(grade);
        for (var tries = 1; !hasMaps && tries < TriesBeforeNotice; tries++)
        {
            await Wait.RealSeconds(RetryPauseSeconds);
            hasMaps = await FetchMaps(grade);
        }

        Loading.Instance.HideLoading();
        if (!hasMaps)
        {
            PopupNotice.Show("Popup_Notice_Desc_TutorialMapFail", () => Practise(grade, descKey, isAreaGame, next));
            return;
        }

        PopupManager.Instance.Open<PopupGameTutorial>(() => Teach(next))
            .InitGameTutorial(SpecDataManager.GetMaps(grade), descKey, isAreaGame);
    });

    private static Task<bool> FetchMaps(MapGrade grade) =>
        Callback.Await((done, failed) => SpecDataManager.DownloadMapData(grade, done, failed));
}
