namespace Vantolo.Game;

public sealed partial class PopupMatchingUser
{
    private const float Length = 2.2f;

    /// <summary>When the intro's music reaches its chord.</summary>
    private const float Impact = 1.2f;

    private const float Tilt = 8f;

    /// <summary>
    /// A name keeps to the half of its band away from the mascot, whose props reach past the middle; a long one shrinks
    /// there rather than run into the picture.
    /// </summary>
    private const float NameWidth = 320f;

    private const float NameInset = 25f;

    public static Template<PopupMatchingUser> Template { get; } = new(nameof(PopupMatchingUser), () => new PopupMatchingUser
    {
        isOpenTweening = false,
        canBackButtonClose = false,
        useBackBlockClose = false,
    }.Build());

    /// <summary>A side's band; <paramref name="side"/> is -1 for the one whose mascot stands on the left, else 1.</summary>
    private static Node Band(string art, float side, out CharacterUI mascot, out Label name) =>
        Picture(art).At(0, side * 182f).Holding(
            CharacterUI.View(out mascot, 440).At(side * 185f, 66f + side * 26f),
            Text(out name, Theme.Hero with { Size = 50f, Outline = 7f })
                .Sized(NameWidth, 90).At(side * -(NameInset + (NameWidth / 2f)), side * 16f).Turned(Tilt));

    private static Clip Slide(Clip clip, Node band, float side, float start) => clip
        .Key(Channel.X(band), Path(side * 800f, side * 24f, side * -16f, side * -800f, start))
        .Offset(Channel.Y(band), Path(side * 112f, side * 3f, side * -2f, side * -112f, start));

    private static Curve Path(float outside, float arrived, float drifted, float gone, float start) => new(
        (start, outside), (start + 0.3f, arrived, Ease.OutCubic), (2f, drifted, Ease.Linear), (Length, gone, Ease.InCubic));

    private Node Build()
    {
        var body = Layer(
            Band("match/band_other", 1f, out characterTeam2, out textUserNameTeam2).As(out Node other),
            Band("match/band_own", -1f, out characterTeam1, out textUserNameTeam1).As(out Node own),
            Picture("fx/ring", 320).As(out Image ring),
            Sparks.Burst(36, speed: 1300f).As(out Particles sparks),
            Picture("match/versus", 260).As(out Node emblem));

        var clip = new Clip(Length)
            .Key(Channel.Alpha(emblem), (Impact - 0.2f, 0f), (Impact - 0.08f, 1f))
            .Key(Channel.Scale(emblem), (Impact - 0.2f, 3f), (Impact, 0.85f, Ease.InCubic), (Impact + 0.25f, 1f, Ease.OutBack),
                (2f, 1.06f), (Length, 0f, Ease.InBack))
            .Key(Channel.Angle(emblem), (Impact - 0.2f, 30f), (Impact, 0f, Ease.InCubic))
            .Key(Channel.Alpha(ring), (Impact, 0f), (Impact, 1f), (Impact + 0.4f, 0f))
            .Key(Channel.Scale(ring.Node), (Impact, 0.6f), (Impact + 0.4f, 2.6f, Ease.OutCubic))
            .Key(Channel.Y(body),
                (Impact, 0f), (Impact + 0.04f, -20f), (Impact + 0.1f, 13f), (Impact + 0.17f, -7f), (Impact + 0.25f, 0f))
            .At(0f, () => SoundManager.Instance.PlaySFX(E_SFX.ingame_intro))
            .At(Impact, sparks.Play);
        Slide(clip, own, -1f, start: 0.2f);
        Slide(clip, other, 1f, start: 0.55f);
        anim = body.Add(new Animator());
        anim.Layer().State("Versus", clip);
        var root = PopupRoot(this, body);

        // The battle behind shows the same mascots, which should not be seen twice.
        colorBackBlock = Theme.Deep.WithAlpha(0.95f);
        return root;
    }
}
