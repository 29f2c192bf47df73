namespace Vantolo.Engine;

/// <summary>Picks a number in a range by a press or a drag along a horizontal track, or by the wheel.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelShare = 0.05f;

    private float value;
    private float wheelLeft;

    /// <summary>Raised for every change, whether by the player or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Moved along its parent, which is the track.</summary>
    public AnchoredRect Handle { get; set; } = null!;

    /// <summary>Stretched from the left of its parent up to the value.</summary>
    public AnchoredRect? Fill { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue { get; private set; }

    public float MaxValue { get; private set; } = 1f;

    public float Value
    {
        get => value;
        set
        {
            var previous = this.value;
            SetValueWithoutNotify(value);
            if (this.value != previous)
                ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>Sets both ends, and brings the value between them.</summary>
    public void SetRange(float min, float max)
    {
        (MinValue, MaxValue) = (min, MathF.Max(min, max));
        Value = value;
    }

    public void SetValueWithoutNotify(float wanted)
    {
        value = Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, MinValue, MaxValue);
        var share = MathEx.InverseLerp(MinValue, MaxValue, value);
        Handle.SetAnchors(Handle.AnchorMin with { X = share }, Handle.AnchorMax with { X = share });
        Fill?.SetAnchors(Fill.AnchorMin with { X = 0f }, Fill.AnchorMax with { X = share });
    }

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle.Node.Parent!;
        var share = MathEx.InverseLerp(track.Rect.Bounds.Min.X, track.Rect.Bounds.Max.X, track.ToLocal(pointer.Position).X);
        Value = MathEx.Lerp(MinValue, MaxValue, share);
    }

    public void OnWheel(Vector2 notches)
    {
        // A touchpad sends fractions of a notch, which would each be rounded away.
        wheelLeft += notches.X + notches.Y;
        var steps = MathF.Truncate(wheelLeft);
        wheelLeft -= steps;
        Value += steps * (WholeNumbers ? 1f : (MaxValue - MinValue) * WheelShare);
    }

    protected override void OnCreated() => SetValueWithoutNotify(value);
}
