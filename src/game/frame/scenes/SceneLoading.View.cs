/*
 * Builds the two transition covers and gives each an animator with a start state that covers and
 * an end state that uncovers. LoadingStart and LoadingEnd play those states by the shared name
 * constants. The fade uses a flat layer with a star, the dissolve a picture of the old scene.
 */
namespace Vantolo.Game;

public sealed partial class SceneLoading
{
    internal Node Build()
    {
        // The order must match LoadingType, whose values are used as indexes: Fade_Default is 0
        // and Dissolve is 1.
        loadingAnimation = [BuildFade(), BuildDissolve()];
        return Layer(loadingAnimation[0].Node, loadingAnimation[1].Node).With(this);
    }

    /// <summary>
    /// Going in, the cover is opaque at 0.15 s and the star grows from then until 0.3 s. Going out,
    /// the star has shrunk to 0 at 0.15 s, just when the cover begins to fade.
    /// </summary>
    private static Animator BuildFade()
    {
        var cover = Layer(Flat(Theme.Deep).Fill(), Picture("blocks/star", 96).As(out var star)).Solid().Hidden();
        var (alpha, scale, angle) = (Channel.Alpha(cover), Channel.Scale(star), Channel.Angle(star));
        var animator = cover.Add(new Animator());
        // The star shows only on a cover that hides the screen, never over what is still to be seen under it.
        animator.Layer()
            .State(StartState, new Clip(0.3f)
                .Key(alpha, (0f, 0f), (0.15f, 1f))
                .Key(scale, (0.15f, 0f), (0.3f, 1f, Ease.OutBack))
                .Key(angle, (0.15f, 90f), (0.3f, 0f, Ease.OutQuad)))
            .State(EndState, new Clip(0.4f)
                .Key(alpha, (0.15f, 1f), (0.4f, 0f))
                .Key(scale, (0f, 1f), (0.15f, 0f, Ease.InBack))
                .Key(angle, (0f, 0f), (0.15f, -90f, Ease.InQuad)));
        return animator;
    }

    private static Animator BuildDissolve()
    {
        var dissolve = new SceneLoading_Dissolve { image = new RawImage() };
        var cover = Layer().With(dissolve.image).With(dissolve).Solid().Hidden();
        var animator = cover.Add(new Animator());
        // The end clip's last key and its EndLoading call share the time 0.45, so the screenshot
        // is disposed only once its alpha has reached 0.
        animator.Layer()
            .State(StartState, new Clip(0.05f).At(0f, dissolve.SetImageByScreenShot))
            .State(EndState, new Clip(0.45f)
                .Key(Channel.Alpha(dissolve.image), (0f, 1f), (0.45f, 0f))
                .Key(Channel.Scale(cover), (0f, 1f), (0.45f, 1.06f, Ease.InQuad))
                .At(0.45f, dissolve.EndLoading));
        return animator;
    }
}
