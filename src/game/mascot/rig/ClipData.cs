namespace Vantolo.Game;

/// <summary>The keyframes of one mascot clip, as its bundle holds them.</summary>
/// <param name="Curves">By "Bone.property": values spread evenly over the length.</param>
/// <param name="Show">By piece: the times at which it appears, disappears, appears again and so on.</param>
/// <param name="EmptyHanded">The mascot puts its hand costume away meanwhile.</param>
internal sealed record ClipData(
    float Length, bool Loop, Dictionary<string, float[]> Curves, Dictionary<string, float[]> Show, bool EmptyHanded = false)
{
    private const float EffectFadeSeconds = 0.1f;

    public Clip Bind(Rig rig)
    {
        var clip = new Clip(Length, Loop);
        foreach (var (target, values) in Curves)
        {
            var curve = Through(values);
            _ = target.Split('.') switch
            {
                [var bone, "x"] => clip.Offset(Channel.X(rig.Bone(bone)), curve),
                [var bone, "y"] => clip.Offset(Channel.Y(rig.Bone(bone)), curve),
                [var bone, "turn"] => clip.Key(Channel.Angle(rig.Bone(bone)), Through(values, rig.Joint(bone).Swing)),
                [var bone, "scale"] => clip.Key(Channel.Scale(rig.Bone(bone)), curve),
                [var bone, "scaleX"] => clip.Key(Channel.ScaleX(rig.Bone(bone)), curve),
                [var bone, "scaleY"] => clip.Key(Channel.ScaleY(rig.Bone(bone)), curve),
                _ => throw new InvalidDataException($"A clip cannot drive \"{target}\"."),
            };
        }

        foreach (var (piece, times) in Show)
            clip.Key(rig.Switch(piece), Switching(times));
        return clip;
    }

    // A piece that is there from the start has no fade, or it would flicker each time a loop came round.
    private static Curve Switching(float[] times) => new([.. times.SelectMany((time, i) => new Keyframe[]
    {
        new(time, i % 2),
        new(time > 0f ? time + EffectFadeSeconds : time, 1 - i % 2, Ease.Linear),
    })]);

    /// <summary>A curve that slows down only where it turns round, so that a swing does not stutter at each key.</summary>
    private Curve Through(float[] values, float gain = 1f)
    {
        var last = values.Length - 1;
        var keys = values.Select((value, i) =>
            i == 0 ? new Keyframe(0f, value * gain) : new Keyframe(Length * i / last, value * gain, EaseInto(i)));
        return new Curve([.. keys]);

        Ease EaseInto(int i) => (Rests(i - 1), Rests(i)) switch
        {
            (true, true) => Ease.InOutSine,
            (true, false) => Ease.InSine,
            (false, true) => Ease.OutSine,
            _ => Ease.Linear,
        };

        bool Rests(int i) => i == 0 || i == last
            ? !Loop || (values[last] - values[last - 1]) * (values[1] - values[0]) <= 0f
            : (values[i] - values[i - 1]) * (values[i + 1] - values[i]) <= 0f;
    }
}
