using System.Runtime.InteropServices;

namespace Vantolo.Engine;

/// <summary>
/// Plays clips through layers of named states. It owns every channel that any of its clips names: one that no playing clip
/// drives rests at the value it had when the clip was added. Disabling returns the layers to their first states; parameters stay.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimatorLayer> layers = [];
    private readonly Dictionary<int, float> parameters = [];
    private readonly Dictionary<(object, string), int> slots = [];
    private readonly List<Channel> channels = [];
    private readonly List<float> rest = [];
    private float[] values = [];

    public float Speed { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>While this says no, time and events go on but nothing is posed.</summary>
    public Func<bool>? IsVisible { get; set; }

    /// <summary>The identifier of a state or parameter name.</summary>
    public static int Id(string name)
    {
        var hash = 17;
        foreach (var letter in name)
            hash = unchecked(hash * 131 + letter);
        return hash;
    }

    /// <summary>The layer of that index, made if it is missing.</summary>
    public AnimatorLayer Layer(int index = 0)
    {
        while (layers.Count <= index)
            layers.Add(new AnimatorLayer(this));
        return layers[index];
    }

    /// <summary>Starts a state from its beginning, on whichever layer has it.</summary>
    public void Play(string state) => CrossFade(Id(state), 0f);

    public void CrossFade(string state, float share) => CrossFade(Id(state), share);

    /// <summary>Blends into a state over that share of the state's length. A state that no layer has is ignored.</summary>
    public void CrossFade(int state, float share)
    {
        foreach (var layer in layers)
        {
            if (layer.Find(state) is not { } found)
                continue;
            layer.Enter(found, share * found.Clip.Length);
            if (IsLive)
                Pose();
            return;
        }
    }

    /// <summary>Ends when the layer's state has played through once, or the animator has stopped.</summary>
    public Wait PlayedThrough(int layer = 0) =>
        Wait.Until(() => !IsLive || (!Layer(layer).IsInTransition && Layer(layer).NormalizedTime >= 1f));

    public void SetBool(string parameter, bool value) => SetBool(Id(parameter), value);

    public void SetBool(int parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    public bool GetBool(string parameter) => GetBool(Id(parameter));

    public bool GetBool(int parameter) => GetFloat(parameter) != 0f;

    public void SetFloat(string parameter, float value) => SetFloat(Id(parameter), value);

    public void SetFloat(int parameter, float value) => parameters[parameter] = value;

    public float GetFloat(string parameter) => GetFloat(Id(parameter));

    public float GetFloat(int parameter) => parameters.GetValueOrDefault(parameter);

    internal int SlotOf(Channel channel)
    {
        if (slots.TryGetValue(channel.Key, out var slot))
            return slot;
        channels.Add(channel);
        rest.Add(channel.Read());
        return slots[channel.Key] = channels.Count - 1;
    }

    protected override void OnEnabled() => Pose();

    protected override void OnDisabled() => layers.ForEach(static layer => layer.Reset());

    protected override void OnLateUpdate()
    {
        var seconds = (UnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * Speed;
        for (var i = 0; i < layers.Count && IsLive; i++)
            layers[i].Advance(seconds);
        if (IsLive && IsVisible?.Invoke() != false)
            Pose();
    }

    /// <summary>Writes every channel for the present moment, whatever <see cref="IsVisible"/> says.</summary>
    public void Pose()
    {
        if (values.Length != rest.Count)
            values = new float[rest.Count];
        CollectionsMarshal.AsSpan(rest).CopyTo(values);
        foreach (var layer in layers)
            layer.Apply(values);
        for (var i = 0; i < values.Length; i++)
            channels[i].Write(values[i]);
    }
}
