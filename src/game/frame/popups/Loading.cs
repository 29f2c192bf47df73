namespace Vantolo.Game;

/// <summary>The overlay that takes all input while a reply is awaited.</summary>
public sealed partial class Loading : MonoSingleton<Loading>
{
    private const float FadeSeconds = 0.2f;

    private CanvasGroup loadingUI = null!;
    private Label? loadingText;

    /// <summary>While the overlay shows or fades out, this only sets the text.</summary>
    public void ShowLoading(string msg = "")
    {
        loadingText?.Text = msg;
        if (IsLoading())
            return;

        loadingUI.Node.Active = true;
        loadingUI.Alpha = 0f;
        loadingUI.Node.StopTweens();
        loadingUI.TweenAlpha(1f, FadeSeconds);
    }

    public void HideLoading()
    {
        if (!IsLoading())
            return;

        loadingUI.Node.StopTweens();

        // One that has not been seen yet has nothing to fade, and would only swallow the next request to show it.
        if (loadingUI.Alpha == 0f)
            loadingUI.Node.Active = false;
        else
            loadingUI.TweenAlpha(0f, loadingUI.Alpha * FadeSeconds).Unscaled().Then(() => loadingUI.Node.Active = false);
    }

    public bool IsLoading() => loadingUI.Node.ActiveInHierarchy;
}
