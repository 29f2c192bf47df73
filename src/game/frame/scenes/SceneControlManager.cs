namespace Vantolo.Game;

/// <summary>
/// Every scene change goes through here: it covers the screen, clears popups and pooled objects, and swaps the scene.
/// </summary>
public sealed class SceneControlManager : MonoSingleton<SceneControlManager>
{
    public SceneClass? currentScene;
    public SceneLoading sceneLoading = null!;

    private Job? loadSceneCoroutine;

    public bool IsChanging => loadSceneCoroutine is { IsRunning: true };

    /// <summary>
    /// Starts a change, unless one is running. Both times are real seconds: before it starts, and while the screen is
    /// covered.
    /// </summary>
    public void LoadSceneAsync(E_SCENE sceneType, LoadingType loadType, float waitTime = 0f, float delay = 0f)
    {
        if (sceneType == E_SCENE.Null || IsChanging)
            return;

        currentScene?.OnSceneHide();
        loadSceneCoroutine = Run(() => Change(sceneType.ToString(), loadType, waitTime, delay));
    }

    /// <summary>Changes at once: no transition, and the popups stay.</summary>
    public void LoadScene(E_SCENE sceneType)
    {
        if (sceneType == E_SCENE.Null || IsChanging)
            return;

        currentScene?.OnSceneHide();
        ObjectGenerator.Instance.ReturnActivatingObjects();
        Scenes.Load(sceneType.ToString());
    }

    protected override void OnStarted() => currentScene?.OnSceneShow();

    private async Task Change(string sceneName, LoadingType loadType, float waitTime, float delay)
    {
        await Wait.RealSeconds(delay);

        // The caller may be a popup that is about to close itself: never pull the scene from under it.
        await Wait.NextFrame();
        await sceneLoading.LoadingStart(loadType);
        try
        {
            await Swap(sceneName, waitTime);
        }
        catch (Exception error)
        {
            Log.Error($"The change to the scene {sceneName} failed, so the game stays on a scene that works: {error}");
            Recover(sceneName);
        }

        await Wait.NextFrame();
        Log.Guard(() => currentScene?.OnSceneShow());
        await sceneLoading.LoadingEnd(loadType);
        Log.Guard(() => currentScene?.OnSceneLoadComplete());
        loadSceneCoroutine = null;
    }

    private async Task Swap(string sceneName, float waitTime)
    {
        var next = Scenes.Build(sceneName);
        TakeEverythingBack();
        if (waitTime > 0f)
        {
            await Wait.RealSeconds(waitTime);
            TakeEverythingBack();
        }

        Scenes.Activate(sceneName, next);

        // Behind the cover is the one moment at which a full collection cannot be seen as a stutter.
        GC.Collect();
    }

    // The old scene has been told that it hides and may be half gone, so the player lands on a fresh lobby, or on the
    // title when there is no account yet or the lobby is what failed.
    private static void Recover(string failed)
    {
        TakeEverythingBack();
        var fallback = UserDataManager.isLogined && failed != nameof(E_SCENE.Lobby) ? E_SCENE.Lobby : E_SCENE.FirstLoadScene;
        try
        {
            Scenes.Load(fallback.ToString());
        }
        catch (Exception error)
        {
            Log.Error($"The scene {fallback} failed as well: {error}");
        }
    }

    private static void TakeEverythingBack()
    {
        PopupManager.Instance.DeleteAllPopup();
        ObjectGenerator.Instance.ReturnActivatingObjects();

        // Whoever was going to hide the overlay ends with the scene.
        Loading.Instance.HideLoading();
    }
}
