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
        await Wait.NextFrame();
        Log.Guard(() => currentScene?.OnSceneShow());
        await sceneLoading.LoadingEnd(loadType);
        Log.Guard(() => currentScene?.OnSceneLoadComplete());
        loadSceneCoroutine = null;
    }

    private static void TakeEverythingBack()
    {
        PopupManager.Instance.DeleteAllPopup();
        ObjectGenerator.Instance.ReturnActivatingObjects();

        // Whoever was going to hide the overlay ends with the scene.
        Loading.Instance.HideLoading();
    }
}
