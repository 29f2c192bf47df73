/*
 * Runs the chosen transition in two halves around a scene swap: SceneControlManager awaits
 * LoadingStart, swaps, then awaits LoadingEnd with the same type. LoadingType.None returns at once
 * from both, as -1 is no valid index.
 */
namespace Vantolo.Game;

/// <summary>Plays the transitions that cover and uncover the screen.</summary>
public sealed partial class SceneLoading : Component
{
    internal const string StartState = "LoadingStart";
    internal const string EndState = "LoadingEnd";

    private Animator[] loadingAnimation = [];

    public async Task LoadingStart(LoadingType type)
    {
        if (type == LoadingType.None)
            return;
        // The cover stays active after its start state, hiding the swap until LoadingEnd
        // deactivates it.
        loadingAnimation[(int)type].Node.Active = true;
        await Play(loadingAnimation[(int)type], StartState);
    }

    public async Task LoadingEnd(LoadingType type)
    {
        if (type == LoadingType.None)
            return;
        await Play(loadingAnimation[(int)type], EndState);
        loadingAnimation[(int)type].Node.Active = false;
    }

    private static async Task Play(Animator animator, string state)
    {
        // Unscaled time lets the transition finish even while game time is stopped.
        animator.UnscaledTime = true;
        animator.Play(state);
        await Wait.EndOfFrame();
        await animator.PlayedThrough();
    }
}
