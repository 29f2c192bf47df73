namespace Vantolo.Game;

/// <summary>The overlay that takes all input while a reply is awaited.</summary>
public sealed partial class Loading : MonoSingleton<Loading>
{
    private const float FadeSeconds = 0.2f;

    private CanvasGroup loadingUI = null!;
    private Label? loadingText;
    private bool isFadingOut;

    /// <summary>
    /// While the overlay shows, this only sets the text. While it fades out, it comes back: whoever hid it has had its
    /// reply, and this caller is still waiting, as is the next scene, whose start the change's own hiding would else undo.
    /// </summary>
    public void ShowLoading(string msg = "")
    {
        loadingText?.Text = msg;
        if (IsLoading() && !isFadingOut)
            return;

        if (!IsLoading())
        {
            loadingUI.Node.Active = true;
            loadingUI.Alpha = 0f;
        }

        isFadingOut = false;
        loadingUI.Node.StopTweens();
        loadingUI.TweenAlpha(1f, (1f - loadingUI.Alpha) * FadeSeconds);
    }

    public void HideLoading()
    {
        if (!IsLoading() || isFadingOut)
            return;

        loadingUI.Node.StopTweens();

        // One that has not been seen yet has nothing to fade, and would only swallow the next request to show it.
        if (loadingUI.Alpha == 0f)
        {
            loadingUI.Node.Active = false;
            return;
        }

        isFadingOut = true;
        loadingUI.TweenAlpha(0f, loadingUI.Alpha * FadeSeconds).Unscaled().Then(() =>
        {
            isFadingOut = false;
            loadingUI.Node.Active = false;
        });
    }

    public bool IsLoading() => loadingUI.Node.ActiveInHierarchy;
}
