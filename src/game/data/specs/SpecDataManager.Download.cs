namespace Vantolo.Game;

public static partial class SpecDataManager
{
    private const int TriesPerTable = 3;
    private const float RetryPauseSeconds = 1f;

    /// <summary>Downloads the tables that are still missing, one by one, and then sets <see cref="isSpecDataReady"/>.</summary>
    /// <param name="onFail">Ends the download when one table has failed three times. Without it the tries go on.</param>
    public static void InitSpec(Action? onFail = null) =>
        Job.Run(() => DownloadTables(onFail == null ? null : SceneBound.Wrap(onFail)));

    /// <summary>Makes the next <see cref="InitSpec"/> fetch the table again, with those after it: its rows were found wrong.</summary>
    public static void ForgetTable(string name)
    {
        S.TablesReceived = Math.Min(S.TablesReceived, Array.IndexOf(GetSpecList(), name));
        S.IsReady = false;
    }

    /// <summary>Fetches a grade's maps, which then stay for the run. Succeeds at once when they are already here.</summary>
    public static void DownloadMapData(MapGrade grade, Action? onSuccess = null, Action? onFail = null)
    {
        if (IsMapDownloaded(grade))
            onSuccess?.Invoke();
        else
            FetchMaps(grade, specData.AddMapData, onSuccess, onFail);
    }

    /// <summary>Fetches a grade's maps again, in place of those held: the editor may have saved over one since.</summary>
    public static void RefreshMapData(MapGrade grade, Action? onSuccess = null, Action? onFail = null) =>
        FetchMaps(grade, specData.ReplaceMapData, onSuccess, onFail);

    private static void FetchMaps(MapGrade grade, Action<MapGrade, SpecMap[]> store, Action? onSuccess, Action? onFail)
    {
        var (succeed, fail) = (SceneBound.Wrap(onSuccess), SceneBound.Wrap(onFail));
        NetRequest_GetSpecData_Map.Request(grade, OnReply, fail).AcrossScenes();

        void OnReply(ResPacket_GetSpec_Map res)
        {
            if (res.map == null)
            {
                fail();
                return;
            }

            store(grade, res.map);
            succeed();
        }
    }

    private static string[] GetSpecList() =>
        [.. typeof(ResPacket_GetSpec).GetFields().OrderBy(field => field.MetadataToken).Select(field => field.Name)];

    private static async Task DownloadTables(Action? onFail)
    {
        foreach (string name in GetSpecList()[S.TablesReceived..])
        {
            for (int tries = 1; !await DownloadTable(name); tries++)
            {
                if (onFail != null && tries == TriesPerTable)
                {
                    onFail();
                    return;
                }

                await Wait.RealSeconds(RetryPauseSeconds);
            }

            S.TablesReceived = Array.IndexOf(GetSpecList(), name) + 1;
        }

        S.IsReady = true;
    }

    private static async Task<bool> DownloadTable(string name)
    {
        var reply = Callback.Await<ResPacket_GetSpec>(
            (done, failed) => NetRequest_GetSpecData.Request([name], done, failed).AcrossScenes());
        if (await reply is not { } res)
            return false;

        var field = typeof(ResPacket_GetSpec).GetField(name)!;
        var rowType = field.FieldType.GetElementType()!;
        if (rowType.IsSubclassOf(typeof(SpecKey)))
            specData.CallSetSpecDataByKey(name, rowType, (Array?)field.GetValue(res));
        else
            specData.CallSetSpecDataByID(name, rowType, (Array?)field.GetValue(res));
        return true;
    }
}
