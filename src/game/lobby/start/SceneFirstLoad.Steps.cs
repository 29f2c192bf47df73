/*
 * Holds the steps that LoginProgress runs in order, from the version check to the real-time
 * connection. Each yields true to let the sequence go on, or false once a popup has taken over the
 * flow. Most hand their work to Succeeds, which waits for a done condition and offers a retry on
 * failure. A retry enters the failed step again from its top, so a step must bear being run twice.
 */
namespace Vantolo.Game;

public sealed partial class SceneFirstLoad
{
    private const string CloudEnvironment = "release";

    /// <summary>Whole kilobytes below a megabyte, and from there megabytes with two decimals.</summary>
    public static string FormatDownloadSize(long bytes)
    {
        // Both steps round down or divide from whole kilobytes: 1,500,000 bytes give 1464 KB, then
        // 1464 / 1024 = 1.43 MB. Anything under 1024 bytes reads as 0 KB. The cast to int is
        // reached only below 1024 KB, so it cannot overflow.
        var kilobytes = bytes / 1024;
        var megabytes = kilobytes / 1024f;
        return megabytes < 1f ? $"{((int)kilobytes).Grouped()} KB" : $"{megabytes.Grouped()} MB";
    }

    private static async Task<bool> StartCloudServices()
    {
        try
        {
            await Device.Cloud.InitializeAsync(CloudEnvironment);
        }
        catch (Exception error)
        {
            // The game can be played without them.
            Log.Info($"The cloud services did not start: {error.Message}");
        }

        // True after a failure as well, so this step never halts the sequence.
        return true;
    }

    private static void LoadAllBundle(Action onFail)
    {
        // Nothing waits for the costumes, and their download tries again by itself.
        CostumeResourceManager.DownloadCostume();
        // Only this download reports failure to the step, which ends when its resources are in.
        PemuResourceManager.DownloadPemu(onFail);
    }

    /// <summary>
    /// The download step is still waiting while this question is open; a yes starts the work that
    /// it waits for.
    /// </summary>
    private static void AskToDownload(long bytes, Action onYes) => PopupAsk.Open().RequireAnswer().SetAskSetting(
        "Popup_Ask_Desc_Download",
        yesKey: "Popup_Ask_Button_Download",
        noKey: "Popup_Ask_Button_Game_Quit",
        localParams: new Dictionary<string, string> { ["DownloadSize"] = FormatDownloadSize(bytes) },
        yesAction: onYes,
        noAction: App.Quit);

    /// <summary>
    /// Neither answer closes the popup, so a player who comes back from the store still finds the
    /// question there.
    /// </summary>
    private static void AskToUpdate() => PopupAsk.Open().RequireAnswer().SetAskSetting(
        "Popup_Ask_ForceUpdate",
        closePopupWhenYes: false,
        closePopupWhenNo: false,
        yesAction: () => AppReviewManager.GoToReview_URL(),
        noAction: App.Quit);

    private async Task<bool> CheckApplication()
    {
        bool isCheckComplete = false, isForceUpdate = false, isMaintenance = false;
        // Filled when the request starts and read only after a failure, to tell a refusal from a
        // server that was not reached.
        WebCommandBase? command = null;
        var isCheckFail = !await Succeeds(
            fail => command = NetRequest_Check.Request(Keep, fail), () => isCheckComplete, () => Failure.Of(command));
        // A forced update goes before maintenance when both are set. After a failed check both are
        // still false, and Succeeds has already asked about a retry.
        if (isForceUpdate)
            AskToUpdate();
        else if (isMaintenance)
            PopupNotice.Show("Popup_Notice_Maintenance", App.Quit);
        return !(isCheckFail || isForceUpdate || isMaintenance);

        void Keep(ResPacket_Check res) =>
            (isCheckComplete, isForceUpdate, isMaintenance) = (true, res.isForceUpdate == 1, res.maintenance == 1);
    }

    // A table that arrived but cannot be read fails this step, so that a retry fetches it again from a mended server.
    private async Task<bool> InitSpec()
    {
        if (!await Succeeds(SpecDataManager.InitSpec, () => SpecDataManager.isSpecDataReady))
            return false;

        try
        {
            // Only InvalidDataException is turned into a retry; any other exception leaves the
            // step.
            PVPGameManager.SetMatchOption();
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Warning(error.Message);
            SpecDataManager.ForgetTable(nameof(ResPacket_GetSpec.option));
            AskToRetry();
            return false;
        }
    }

    private async Task<bool> LoadBundles()
    {
        // The manager's own flag would still be set from an earlier try.
        var hasCatalog = false;
        if (!await Succeeds(fail => BundleManager.UpdateCatalog(() => hasCatalog = true, fail), () => hasCatalog))
            return false;

        textLoading.Term = "Title_Loading_Download";
        // The order matters: the download adds up sizes that are known only once both checks are
        // done.
        return await Succeeds(CheckSizes, AreSizesKnown)
            && await Succeeds(Download, () => PemuResourceManager.IsPemuResourceDownloaded, Failure.OfBundles);

        static bool AreSizesKnown() => PemuResourceManager.IsCheckedDownloadSize && CostumeResourceManager.IsCheckedDownloadSize;

        static void CheckSizes(Action onFail)
        {
            PemuResourceManager.CheckDownloadSize(onFail);
            CostumeResourceManager.CheckDownloadSize(onFail);
        }

        static void Download(Action onFail)
        {
            // Costumes count towards the size that the player agrees to, though the step does not
            // wait for them. With nothing to fetch the question is skipped, but the loading still
            // runs, as the step ends on its result.
            var bytes = PemuResourceManager.needDownloadSize + CostumeResourceManager.needDownloadSize;
            if (bytes > 0)
                AskToDownload(bytes, onYes: () => LoadAllBundle(onFail));
            else
                LoadAllBundle(onFail);
        }
    }

    private Task<bool> Login()
    {
        textLoading.Term = "Title_Loading_Login";
        // Must come before the request, since a login with an unsettled device id could create an
        // account that is lost later.
        if (!KnowsDevice())
            return Task.FromResult(false);
        WebCommandBase? command = null;
        return Succeeds(
            fail => command = NetRequest_Login.Request(Keep, fail), () => UserDataManager.isLogined, () => Failure.Of(command));

        static void Keep(UserInfo account)
        {
            UserDataManager.Login(account);
            NetworkManager.SetToken(account.token);
        }
    }

    private async Task<bool> ConnectRealtimeServer()
    {
        var isConnected = false;
        if (!await Succeeds(Connect, () => isConnected))
            return false;

        // Reached only once connected, so failed tries do not register the callbacks again.
        UserDataManager.RegisterFriendCallbacks();
        SessionDataManager.RegisterFriendCallbacks();
        return true;

        void Connect(Action onFail) =>
            WebSocketClient.ConnectWebSocket(WebSocketClient.ServerType.RealTime, () => true, () => isConnected = true, onFail);
    }
}
