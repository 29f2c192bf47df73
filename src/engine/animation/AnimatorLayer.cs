namespace Vantolo.Engine;

/// <summary>
/// One state machine of an <see cref="Animator"/>. Its first state is where it starts; later layers play over earlier ones.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly Animator animator;
    private readonly List<AnimatorState> states = [];
    private readonly List<Transition> transitions = [];
    private AnimatorState? current;
    private AnimatorState? previous;
    private float time;
    private float previousTime;
    private float fadeLength;
    private float eventsUpTo;
    private float[] scratch = [];

    internal AnimatorLayer(Animator animator) => this.animator = animator;

    public string? StateName => current?.Name;

    /// <summary>How many times the state has played through; it goes on growing after the end.</summary>
    public float NormalizedTime => current is null ? 0f : time / current.Clip.Length;

    public bool IsInTransition => previous is not null;

    /// <summary>Adds a state; without a clip it leaves every channel at rest.</summary>
    public AnimatorLayer State(string name, Clip? clip = null) =>
        Add(new AnimatorState(animator, name, 0, [(0f, clip ?? new Clip(0f))]));

    /// <summary>Adds a state that blends clips, given in rising order of the parameter's value.</summary>
    public AnimatorLayer Blend(string name, string parameter, params (float At, Clip Clip)[] clips) =>
        Add(new AnimatorState(animator, name, Animator.Id(parameter), clips));

    /// <summary>
    /// Goes to a state while a bool parameter has the value: from one state, or from any other when none is named.
    /// </summary>
    public AnimatorLayer When(string parameter, bool value, string to, string? from = null, float fadeSeconds = 0f)
    {
        int? source = from is null ? null : Animator.Id(from);
        transitions.Add(new Transition(source, Animator.Id(to), Animator.Id(parameter), value, fadeSeconds));
        return this;
    }

    /// <summary>Goes on to another state once one has played through.</summary>
    public AnimatorLayer Then(string from, string to, float fadeSeconds = 0f)
    {
        transitions.Add(new Transition(Animator.Id(from), Animator.Id(to), null, true, fadeSeconds));
        return this;
    }

    internal AnimatorState? Find(int id)
    {
        foreach (var state in states)
        {
            if (state.Id == id)
                return state;
        }

        return null;
    }

    internal void Reset() => Enter(states.Count > 0 ? states[0] : null, 0f);

    internal void Enter(AnimatorState? state, float fadeSeconds)
    {
        (previous, previousTime, fadeLength) = (fadeSeconds > 0f ? current : null, time, fadeSeconds);
        (current, time, eventsUpTo) = (state, 0f, -1f);
    }

    internal void Advance(float seconds)
    {
        time += seconds;
        previousTime += seconds;
        if (time >= fadeLength)
            previous = null;
        RaiseEvents();
        foreach (var transition in transitions)
        {
            if (IsDue(transition))
            {
                Enter(Find(transition.To), transition.FadeSeconds);
                break;
            }
        }
    }

    internal void Apply(Span<float> values)
    {
        if (previous is null)
        {
            current?.Apply(time, values);
            return;
        }

        if (scratch.Length != values.Length)
            scratch = new float[values.Length];
        values.CopyTo(scratch);
        previous.Apply(previousTime, values);
        current?.Apply(time, scratch);
        AnimatorState.Mix(values, scratch, MathEx.Clamp01(time / fadeLength));
    }

    private AnimatorLayer Add(AnimatorState state)
    {
        states.Add(state);
        if (current is null)
            Reset();
        return this;
    }

    private bool IsDue(Transition transition) =>
        (transition.From is { } from ? from == current?.Id : transition.To != current?.Id)
        && (transition.Parameter is { } parameter ? animator.GetBool(parameter) == transition.Value : NormalizedTime >= 1f);

    private void RaiseEvents()
    {
        if (current is not { Clip: var clip } state)
            return;

        var (from, to) = (eventsUpTo, time);
        eventsUpTo = to;
        foreach (var (at, action) in clip.Events)
        {
            var due = clip.Loop && to >= at ? at + MathF.Floor((to - at) / clip.Length) * clip.Length : at;
            if (due > from && due <= to && current == state && animator.IsLive)
                action();
        }
    }

    private readonly record struct Transition(int? From, int To, int? Parameter, bool Value, float FadeSeconds);
}
