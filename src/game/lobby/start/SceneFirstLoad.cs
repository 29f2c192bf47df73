namespace Vantolo.Game;

/// <summary>
/// The title scene, which takes the game from a cold start to the lobby. When a step fails the player is asked whether to try
/// again, and the sequence goes on from that step.
/// </summary>
public sealed partial class SceneFirstLoad : SceneClass
{
    private LocalizedText textLoading = null!;
    private LocalizedText textComplete = null!;
    private StepBar progress = null!;
    private TitleCast cast = null!;
    private int stepsDone;

    public void LoginProgress() => Run(async () =>
    {
        ShowComplete(false);

        // The question that restarted the sequence has yet to close, and must not be covered by the next one.
        await Wait.NextFrame();

        // A step that yields false has opened a popup, which now owns the flow.
        Func<Task<bool>>[] steps = [CheckApplication, StartCloudServices, InitSpec, LoadBundles, Login, ConnectRealtimeServer];
        while (stepsDone < steps.Length)
        {
            if (!await steps[stepsDone]())
                return;
            progress.Goal = (float)++stepsDone / steps.Length;
        }

        SetUpLocally();
        ShowComplete(true);
        cast.Enter();
        await Wait.NextFrame();
        await Wait.Until(() => Input.WasPressed());
        SoundManager.Instance.PlaySFX(E_SFX.sfx_button);
        AppEventManager.SendAppEventLogin();
        SceneControlManager.Instance.LoadSceneAsync(E_SCENE.Lobby, LoadingType.Fade_Default);
    });

    protected override void OnStarted() => LoginProgress();

    private static void SetUpLocally()
    {
        IAPManager.Instance.InitIAP();
        LocalUserDataManager.LoadLocalUserData();
        SoundManager.Instance.PlayBGM(E_BGM.bgm_lobby);
        foreach (var term in SpecDataManager.specData.localize.Values)
            Localization.SetTerm(term.keyString, term.kr, term.en);
    }

    private void ShowComplete(bool isComplete)
    {
        progress.Node.Active = textLoading.Node.Active = !isComplete;
        textComplete.Node.Active = isComplete;
    }

    private void AskToRetry(string failure = Failure.Unreachable) =>
        PopupAsk.Open().RequireAnswer().SetAskSetting(failure, yesAction: LoginProgress, noAction: App.Quit);

    /// <summary>Starts an operation with its failure handler and waits for its end. A failure offers a retry.</summary>
    private async Task<bool> Succeeds(Action<Action> start, Func<bool> isDone, Func<string>? failure = null)
    {
        await Callback.Await((_, failed) => start(failed), until: isDone);
        if (isDone())
            return true;
        AskToRetry(failure?.Invoke() ?? Failure.Unreachable);
        return false;
    }
}
