/*
 * Builds two beams on each side of the stage and one looping four-second clip that drives them
 * together with the frame's glow. Sharing the clip keeps sway, flash and glow in step. The bool
 * parameter switches the animator between On and Off.
 */
namespace Vantolo.Game;

/// <summary>The searchlights behind the mascots, which sway and flash with the music, as the board's frame does.</summary>
public static class BeatLights
{
    private const int Beats = 4;

    /// <summary>At speed 1 the animator beats once a second, while its bool <paramref name="parameter"/> is set.</summary>
    public static Animator AddTo(Node stage, FrameGlow glow, string parameter)
    {
        var clip = new Clip(Beats, loop: true).Key(new Channel(glow, "beat", () => glow.Beat, v => glow.Beat = v), Pulse(1f, 0f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Starts fully transparent; the alpha keys of the On clip make the beam visible.
            var color = Color.Lerp(side < 0f ? Theme.Own : Theme.Other, Color.White, 0.4f).WithAlpha(0f);
            AddBeam(stage, clip, color, x: side * 320f, from: side * 4f, to: side * 34f);
            AddBeam(stage, clip, color, x: side * 90f, from: side * -26f, to: side * 10f);
        }

        var animator = stage.Add(new Animator());
        animator.Layer().State("Off").State("On", clip)
            .When(parameter, true, to: "On")
            .When(parameter, false, to: "Off", fadeSeconds: 0.2f);
        return animator;
    }

    private static void AddBeam(Node stage, Clip clip, Color color, float x, float from, float to)
    {
        var beam = Picture("match/beam").Tinted(color).Pinned(Anchor.Bottom, x, 30f);
        beam.SetParent(stage);
        // The beam reaches its far angle at 2 seconds and is back at the first by 4, so the loop
        // has no jump.
        clip.Key(Channel.Angle(beam), (0f, from), (Beats / 2f, to), (Beats, from))
            .Key(Channel.Alpha(beam.Require<Image>()), Pulse(1f, 0.35f));
    }

    /// <summary>
    /// Each beat starts at the peak, falls to the trough by 0.9 and climbs back in the last 0.1.
    /// The closing key at 4 equals the one at 0, so the loop joins up.
    /// </summary>
    private static Curve Pulse(float peak, float trough) => new([
        .. Enumerable.Range(0, Beats)
            .SelectMany<int, Keyframe>(beat => [new(beat, peak), new(beat + 0.9f, trough, Ease.OutQuad)]),
        new(Beats, peak),
    ]);
}
