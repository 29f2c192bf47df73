/*
 * Builds the band that announces the second half, driven by one clip of 1.3 seconds. The clip's
 * callbacks dim the surroundings at the start, shake the game at 0.2 s and undim at 1.1 s, while
 * the band is leaving. They reach the game through gameManager, which InitEffect sets, and do
 * nothing while it is null.
 */
namespace Vantolo.Game;

public sealed partial class GameEffect
{
    /// <summary>The next turn is already running, so the band passes over the mascots and leaves the board in view.</summary>
    private const float AboveBoard = 520f;

    /// <summary>The band that rushes across the screen as the second half begins.</summary>
    public static Template<GameEffect> MoreFaster { get; } = new(nameof(MoreFaster), () => new GameEffect().BuildMoreFaster());

    private static Node Chevrons(float x) => Row(-14, Chevron(), Chevron()).At(x, -22);

    private static Node Chevron() => Picture("match/chevron", 62).Tinted(Theme.Gold);

    private Node BuildMoreFaster()
    {
        var band = Area(880, 220,
                Term("Ingame_SecondHalf", Theme.Golden).Sized(400, 46).At(0, 62),
                Term("Ingame_SecondHalf_Faster", Theme.Hero with { Size = 92f }).Sized(420, 120).At(0, -18).As(out Node word),
                Layer(Chevrons(-280), Chevrons(280)).As(out Node chevrons))
            .With(new Plate { Tone = Tone.Other, Lip = 14f, Outline = 6f });
        // PlayOnEnable replaces the false that Burst sets, so the streaks fly when the effect
        // appears, with no key in the clip.
        var streaks = Sparks.Burst(26, speed: 1500f).At(-380, 0).Set<Particles>(particles =>
            (particles.Direction, particles.Area, particles.Drag, particles.PlayOnEnable) = (0f, new(120f, 420f), 0.6f, true));
        // The inner area carries the offset and the turn, so the band's X keys run along the
        // tilted line.
        var root = Area(0, 0, Area(0, 0, streaks, band).At(0, AboveBoard).Turned(5f)).With(this);
        // Two chevron keys at the same time make a jump: they glide from -24 to 16 in 0.3 s, snap
        // back and repeat, three times in all.
        root.Add(new Animator()).Layer().State("Rush", new Clip(1.3f)
            .Key(Channel.X(band),
                (0f, -820f), (0.22f, -16f, Ease.OutCubic), (1.05f, 16f, Ease.Linear), (1.3f, 840f, Ease.InCubic))
            .Key(Channel.Scale(word), (0.12f, 0.4f), (0.36f, 1f, Ease.OutBack), (1.05f, 1.08f))
            .Key(Channel.X(chevrons), (0.2f, -24f), (0.5f, 16f), (0.5f, -24f), (0.8f, 16f), (0.8f, -24f), (1.1f, 16f))
            .At(0f, SetBoardFocusOn)
            .At(0.2f, () => gameManager?.Shake())
            .At(1.1f, SetBoardFocusOff));
        return root.With(new DestoryOnAnimationEnd());
    }
}
