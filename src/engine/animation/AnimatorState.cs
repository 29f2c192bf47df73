/*
 * Works out a state's channel values at a given time. The constructor claims a slot in the
 * animator for each clip's tracks, and Apply writes the curves into those slots, from one clip or
 * from two neighbours mixed by the parameter. AnimatorLayer uses Mix too, for its fades between
 * states.
 */
namespace Vantolo.Engine;

/// <summary>A named clip, or several that a float parameter blends between; bound to one animator's channels.</summary>
internal sealed class AnimatorState
{
    private readonly Animator animator;
    private readonly int blendParameter;
    private readonly (float At, Clip Clip, int[] Slots)[] clips;
    private float[] scratch = [];

    public AnimatorState(Animator animator, string name, int blendParameter, (float At, Clip Clip)[] clips)
    {
        this.animator = animator;
        this.blendParameter = blendParameter;
        this.clips = Array.ConvertAll(
            clips, entry => (entry.At, entry.Clip, entry.Clip.Tracks.Select(track => animator.SlotOf(track.Channel)).ToArray()));
        Name = name;
        Id = Animator.Id(name);
    }

    public string Name { get; }

    public int Id { get; }

    /// <summary>The first clip sets the length and has the events. Blended clips each keep their own time.</summary>
    public Clip Clip => clips[0].Clip;

    public void Apply(float time, Span<float> values)
    {
        var weight = clips.Length == 1 ? 0f : animator.GetFloat(blendParameter);
        var lower = 0;
        while (lower < clips.Length - 1 && clips[lower + 1].At <= weight)
            lower++;
        // One clip plays alone when the parameter is at or below the first position, exactly on
        // one, or past the last.
        if (lower == clips.Length - 1 || weight <= clips[lower].At)
        {
            Apply(lower, time, values);
            return;
        }

        if (scratch.Length != values.Length)
            scratch = new float[values.Length];
        // Copied before the lower clip writes, so that both clips start from the same incoming
        // values.
        values.CopyTo(scratch);
        Apply(lower, time, values);
        Apply(lower + 1, time, scratch);
        // With clips at 0, 1 and 3 and a parameter of 2, lower is 1 and the share is 0.5.
        Mix(values, scratch, MathEx.InverseLerp(clips[lower].At, clips[lower + 1].At, weight));
    }

    internal static void Mix(Span<float> values, ReadOnlySpan<float> other, float share)
    {
        for (var i = 0; i < values.Length; i++)
            values[i] += (other[i] - values[i]) * share;
    }

    private void Apply(int index, float time, Span<float> values)
    {
        var (_, clip, slots) = clips[index];
        var clipTime = clip.Loop ? time % clip.Length : MathF.Min(time, clip.Length);
        for (var i = 0; i < slots.Length; i++)
        {
            var track = clip.Tracks[i];
            // An adding track builds on what rest, earlier layers or earlier tracks left in the
            // slot; others replace it.
            values[slots[i]] = track.Curve.Evaluate(clipTime) + (track.Adds ? values[slots[i]] : 0f);
        }
    }
}
