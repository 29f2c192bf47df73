namespace Vantolo.Game;

public abstract partial class DynamicContentCircularPanel<T> : IDragHandler, IWheelHandler
{
    private const float Friction = 4f;
    private const float SettleRate = 5f;

    // In degrees a frame.
    private float remainSpeed;
    private Job? inertiaRoutine;
    private Job? stepRoutine;

    // The sign of the angle towards which a one-step move still has to turn the ring; 0 once it has.
    private int pendingStep;
    private WheelSteps wheel;

    /// <summary>Drags and the wheel turn the ring. Otherwise drags go to whatever is around the carousel.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The rate of the one-step move.</summary>
    public float forceMoveSpeed { get; set; } = 10f;

    public void MoveToNext() => StartStep(-1);

    public void MoveToPrev() => StartStep(1);

    public void OnPotentialDrag(PointerEvent pointer)
    {
        if (!interactable)
            AncestorDrags.Potential(Node, pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!interactable)
            AncestorDrags.Begin(Node, pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!interactable)
        {
            AncestorDrags.Drag(Node, pointer);
            return;
        }

        inertiaRoutine?.Stop();
        remainSpeed = DegreesOf(pointer);
        Angle += remainSpeed;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!interactable)
        {
            AncestorDrags.End(Node, pointer);
            return;
        }

        // A pointer that has come to rest sent no drag to say so, and must not fling the ring with its last movement.
        remainSpeed = pointer.Delta == Vector2.Zero ? 0f : (remainSpeed + DegreesOf(pointer)) / 2f;
        inertiaRoutine?.Stop();
        inertiaRoutine = Run(CoastAndSettle);
    }

    public void OnWheel(Vector2 notches)
    {
        var steps = wheel.Take(notches);
        if (!interactable || steps == 0 || pendingStep != 0)
            return;

        // Unlike a button's step this one goes on from where the ring is, so that a spinning wheel turns it smoothly.
        inertiaRoutine?.Stop();
        stepRoutine?.Stop();
        pendingStep = -Math.Sign(steps);
        stepRoutine = Run(Step);
    }

    // Hiding the carousel ended its routines, so the ring goes where they would have left it.
    protected override void OnEnabled()
    {
        Angle = pendingStep * unitAngle;
        pendingStep = 0;
    }

    private float DegreesOf(PointerEvent pointer) => pointer.Delta.X / MathF.Max(1f, circlesize.X) * 180f;

    private async Task CoastAndSettle()
    {
        while (MathF.Abs(remainSpeed) > 0.1f)
        {
            Angle += remainSpeed;
            remainSpeed = MathEx.Lerp(remainSpeed, 0f, Clock.DeltaTime * Friction);
            await Wait.NextFrame();
        }

        while (MathF.Abs(angle) > 0.05f)
        {
            Angle = MathEx.Lerp(angle, 0f, Clock.DeltaTime * SettleRate);
            await Wait.NextFrame();
        }

        Angle = 0f;
    }

    private void StartStep(int sign)
    {
        stepRoutine?.Stop();
        Angle = 0f;
        pendingStep = sign;
        stepRoutine = Run(Step);
    }

    private async Task Step()
    {
        while (pendingStep != 0 || MathF.Abs(angle) > 0.5f)
        {
            var next = MathEx.Lerp(angle, pendingStep * unitAngle, Clock.DeltaTime * forceMoveSpeed);
            if (MathF.Abs(next) > unitAngle / 2f)
                pendingStep = 0;
            Angle = next;
            await Wait.NextFrame();
        }

        Angle = 0f;
    }
}
