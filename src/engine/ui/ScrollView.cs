namespace Vantolo.Engine;

/// <summary>
/// Moves a content rectangle behind a viewport by drags, their inertia and the wheel. It moves in the update pass, so
/// whatever follows the content does so in the late update. Content shorter than the view rests at the left or the top.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    // Rates of exponential approaches, per second.
    private const float Friction = 2.4f;
    private const float OvershootFriction = 32f;
    private const float SpringRate = 13f;
    private const float WheelRate = 18f;

    private const float RestSpeed = 8f;
    private const float RestDistance = 0.3f;
    private const float MaxSpeed = 9000f;
    private const float RubberGive = 0.55f;

    private Vector2 velocity;
    private Vector2 wheelLeft;
    private double lastDragTime;
    private (Vector2 Offset, Vector2 Range) reported;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> when the content has moved or its range has changed.</summary>
    public event Action<Vector2>? PositionChanged;

    /// <summary>What is scrolled. Its parent is the viewport, which usually carries a <see cref="Mask"/>.</summary>
    public AnchoredRect Content { get; set; } = null!;

    public AnchoredRect Viewport => Content.Node.Parent!.Rect;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>The content can be pulled past its ends and springs back; otherwise it stops there.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>How far a notch of the wheel scrolls; 0 ignores the wheel.</summary>
    public float WheelStep { get; set; } = 130f;

    public bool IsDragging { get; private set; }

    /// <summary>The speed of the content in units a second, y up.</summary>
    public Vector2 Velocity
    {
        get => Mirror(velocity);
        set => velocity = Mirror(value);
    }

    /// <summary>How far the view is from the content's top-left corner, rightwards and downwards.</summary>
    public Vector2 Offset
    {
        get
        {
            var (view, content) = (Viewport.Bounds, Content.Bounds);
            var place = Content.Node.LocalPosition;
            return new Vector2(view.Min.X - content.Min.X - place.X, content.Max.Y + place.Y - view.Max.Y);
        }

        set
        {
            StopMovement();
            MoveTo(value);
            Report();
        }
    }

    /// <summary>The largest <see cref="Offset"/> at which the content rests.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>(0, 0) shows the content's bottom-left corner and (1, 1) its top-right one.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            return new Vector2(range.X > 0f ? offset.X / range.X : 0f, range.Y > 0f ? 1f - offset.Y / range.Y : 1f);
        }

        set => Offset = new Vector2(value.X, 1f - value.Y) * Range;
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => Offset = Offset with { X = value * Range.X };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => Offset = Offset with { Y = (1f - value) * Range.Y };
    }

    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    public void StopMovement() => velocity = wheelLeft = Vector2.Zero;

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        lastDragTime = Clock.UnscaledTime;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;

        var view = Viewport.Node;
        var step = Mirror(view.ToLocal(pointer.Position) - view.ToLocal(pointer.Position - pointer.Delta)) * Axes;
        var offset = Offset;
        MoveTo(new Vector2(Pull(0, offset.X, step.X), Pull(1, offset.Y, step.Y)));

        // A mouse does not report in step with the frames, so one step alone says little about the speed of a flick.
        var seconds = MathF.Max((float)(Clock.UnscaledTime - lastDragTime), MathF.Max(Clock.UnscaledDeltaTime, 1e-3f));
        var weight = velocity == Vector2.Zero ? 1f : Approach(40f, seconds);
        velocity = Vector2.Clamp(Vector2.Lerp(velocity, step / seconds, weight), new Vector2(-MaxSpeed), new Vector2(MaxSpeed));
        lastDragTime = Clock.UnscaledTime;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (!Inertia || pointer.Delta == Vector2.Zero)
            StopMovement();
    }

    public virtual void OnWheel(Vector2 notches)
    {
        if (IsDragging || WheelStep == 0f)
            return;

        // Most mice have one wheel, so it also serves a view that only scrolls sideways.
        var step = (Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X - notches.Y, 0f)) * WheelStep;
        velocity = Vector2.Zero;
        wheelLeft = (Vector2.Clamp(Offset + wheelLeft + step, Vector2.Zero, Range) - Offset) * Axes;
    }

    protected override void OnUpdate()
    {
        if (!IsDragging)
            MoveTo(new Vector2(Glide(0, Clock.UnscaledDeltaTime), Glide(1, Clock.UnscaledDeltaTime)));
    }

    protected override void OnLateUpdate() => Report();

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    /// <summary>Turns a movement of the content into one of the offset, and back.</summary>
    private static Vector2 Mirror(Vector2 v) => new(-v.X, v.Y);

    private static float Approach(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    private void MoveTo(Vector2 offset) => Content.AnchoredPosition += Mirror(offset - Offset) * Axes;

    private void Report()
    {
        if (reported == (Offset, Range))
            return;
        reported = (Offset, Range);
        PositionChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>
    /// The offset after a step of the pointer. Past an end the content follows ever less, and never by a whole view.
    /// </summary>
    private float Pull(int axis, float offset, float step)
    {
        var (range, view) = (Range[axis], MathF.Max(Viewport.Size[axis], 1f));
        if (!Elastic)
            return Math.Clamp(offset + step, 0f, range);

        var end = Math.Clamp(offset, 0f, range);
        var stretch = Math.Clamp(offset - end, -0.99f * view, 0.99f * view);
        var free = end + stretch / (RubberGive * (1f - MathF.Abs(stretch) / view)) + step;
        end = Math.Clamp(free, 0f, range);
        return end + (free - end) * RubberGive / (1f + RubberGive * MathF.Abs(free - end) / view);
    }

    /// <summary>The offset after a frame on its own.</summary>
    private float Glide(int axis, float seconds)
    {
        var (offset, range) = (Offset[axis], Range[axis]);
        var wheel = MathF.Abs(wheelLeft[axis]) < RestDistance ? wheelLeft[axis] : wheelLeft[axis] * Approach(WheelRate, seconds);
        wheelLeft[axis] -= wheel;

        var friction = offset < 0f || offset > range ? OvershootFriction : Friction;
        var lost = velocity[axis] * Approach(friction, seconds);
        velocity[axis] = MathF.Abs(velocity[axis] - lost) < RestSpeed ? 0f : velocity[axis] - lost;
        offset += wheel + lost / friction;

        var end = Math.Clamp(offset, 0f, range);
        if (offset == end || wheel != 0f)
            return offset;
        if (Elastic && MathF.Abs(offset - end) > RestDistance)
        {
            // Content that has shrunk far below the offset comes back from just out of sight.
            var stretch = Math.Clamp(offset - end, -Viewport.Size[axis], Viewport.Size[axis]);
            return end + stretch * (1f - Approach(SpringRate, seconds));
        }

        velocity[axis] = 0f;
        return end;
    }
}
