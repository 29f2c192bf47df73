namespace Vantolo.Engine;

/// <summary>Curves for some channels, and events, over a length of time in seconds.</summary>
public sealed class Clip(float length, bool loop = false)
{
    public float Length { get; } = MathF.Max(length, 1e-3f);

    public bool Loop { get; } = loop;

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, Action Action)> Events { get; } = [];

    /// <summary>Drives a channel through keys: <c>Key(Channel.Scale(node), (0, 0), (0.3f, 1, Ease.OutBack))</c>.</summary>
    public Clip Key(Channel channel, params Keyframe[] keys) => Key(channel, new Curve(keys));

    public Clip Key(Channel channel, Curve curve)
    {
        Tracks.Add(new Track(channel, curve, Adds: false));
        return this;
    }

    /// <summary>Adds to what the channel is without this layer: its rest value, or what the layers below make of it.</summary>
    public Clip Offset(Channel channel, params Keyframe[] keys) => Offset(channel, new Curve(keys));

    public Clip Offset(Channel channel, Curve curve)
    {
        Tracks.Add(new Track(channel, curve, Adds: true));
        return this;
    }

    public Clip Hold(Channel channel, float value) => Key(channel, new Keyframe(0f, value));

    /// <summary>Calls the action each time the clip passes this time.</summary>
    public Clip At(float time, Action action)
    {
        Events.Add((time, action));
        return this;
    }

    internal sealed record Track(Channel Channel, Curve Curve, bool Adds);
}
