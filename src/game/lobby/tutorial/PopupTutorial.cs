namespace Vantolo.Game;

/// <summary>Rule pages, typed out one after another. A tap finishes the typing; the next one turns the page.</summary>
public sealed partial class PopupTutorial : Popup
{
    private const float SecondsPerLetter = 0.05f;

    private Node parent = null!;
    private LocalizedText textTutorial = null!;
    private Typewriter textEffect = null!;
    private E_Prefab lastTutorialPrefab = E_Prefab.Null;
    private TermParameters paramManager = null!;
    private Job? pages;

    private bool IsTapped => Input.WasPressed() && IsOnTop && !Loading.Instance.IsLoading();

    // A job of the scene, so that a notice which hides this popup for a while does not end the chain.
    public void InitTutorial(ITutorial tutorial) => pages = RunInScene(async () =>
    {
        await ShowPages(tutorial.GetTutorialData());
        pages = null;
        OnPopupClose();
        tutorial.OnTutorialEnd();
    });

    protected internal override void OnPopupRemoved() => pages?.Stop();

    private async Task ShowPages(TutorialData[] data)
    {
        paramManager.Set("NICK", UserDataManager.userInfo.nick);
        for (var i = 0; i < data.Length; i++)
        {
            ShowProgress(i, data.Length);
            ShowIllustration(data[i].tutorialPrefab);
            await TypeOut(data[i].descKey);
            tapCue.Active = true;
            await Wait.NextFrame();
            await Wait.Until(() => IsTapped);
            SoundManager.Instance.PlaySFX(E_SFX.sfx_button);
        }
    }

    private void ShowIllustration(E_Prefab prefab)
    {
        if (prefab == lastTutorialPrefab)
            return;

        ObjectGenerator.Instance.UnActiveChildren(parent);
        ObjectGenerator.Instance.GenerateObject(PrefabList.GetPrefab(prefab), parent);
        lastTutorialPrefab = prefab;
        MakeRoom(forIllustration: prefab != E_Prefab.Null);
    }

    private async Task TypeOut(string descKey)
    {
        tapCue.Active = false;
        textTutorial.Term = descKey;
        textEffect.Duration = textTutorial.Label.LetterCount * SecondsPerLetter;
        textEffect.Node.Active = false;
        textEffect.AutoPlay = true;

        // The tap that turned the page must not also finish this one.
        await Wait.NextFrame();
        textEffect.Node.Active = true;
        guide.Nod();
        await Wait.Until(() => textEffect.IsFinished || IsTapped);
        textEffect.Finish();

        // Or a popup that covered the page for a while would have it typed again.
        textEffect.AutoPlay = false;
    }
}
