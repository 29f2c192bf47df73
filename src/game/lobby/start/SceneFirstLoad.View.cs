/*
 * Builds the title screen and fills the fields that the sequence later drives: the step bar, the
 * two texts and the cast. BuildView must therefore run before the scene starts, because
 * LoginProgress uses them at once.
 */
namespace Vantolo.Game;

public sealed partial class SceneFirstLoad
{
    public static Node Build() => new SceneFirstLoad().BuildView();

    private static Node Logo()
    {
        var logo = Picture("ui/logo").Scaled(1.1f);
        // Bobbing has a node of its own, inside the one that drops, so the two movements add up
        // instead of competing for one height.
        var drop = Area(0, 0, Area(0, 0, logo).Bobbing(height: 12f, seconds: 3.2f));
        // The logo falls 640 in 0.38 s, is squashed to 0.82 just after landing, rebounds by 54 and
        // settles by 1 s. Rest then sways it by 1.5 either way, starting from the angle 0 at which
        // the drop leaves it.
        drop.Add(new Animator()).Layer()
            .State("Drop", new Clip(1f)
                .Key(Channel.Y(drop), (0f, 640f), (0.38f, 0f, Ease.InQuad), (0.6f, 54f, Ease.OutQuad), (0.8f, 0f, Ease.InQuad))
                .Key(Channel.ScaleY(drop), (0.34f, 1f), (0.42f, 0.82f), (0.58f, 1.05f), (0.82f, 0.94f), (1f, 1f)))
            .State("Rest", new Clip(3.2f, loop: true).Key(Channel.Angle(drop), (0f, 0f), (0.8f, 1.5f), (2.4f, -1.5f), (3.2f, 0f)))
            .Then("Drop", to: "Rest");
        return Area(0, 0, drop, Scenery.Twinkles(620, 240, perSecond: 2.5f, size: 44f));
    }

    private Node BuildView() => Screen(this,
        Scenery.Dusk(),
        Scenery.FloatingTiles(),
        Logo().At(Anchor.Bottom, 0, 860),
        TitleCast.View(out cast).At(Anchor.Bottom, 0, 290),
        StepBar.View(out progress).At(Anchor.Bottom, 0, 200),
        Term(out textLoading, Theme.Bright with { Size = 28f }, "Title_Loading_Check").Sized(640, 48).At(Anchor.Bottom, 0, 146),
        Term(out textComplete, Theme.Headline with { Size = 48f }, "Title_TapToStart")
            .Sized(620, 80).At(Anchor.Bottom, 0, 160).Pulsing(1.08f).Hidden(),
        Text(out _, Theme.Soft, $"v{Device.ApplicationVersion}").Pinned(Anchor.Bottom, 0, 28));
}
