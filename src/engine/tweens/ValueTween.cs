namespace Vantolo.Engine;

/// <summary>The axes that a tween may change. Timelines store these numbers.</summary>
[Flags]
public enum Axes
{
    X = 2,
    Y = 4,
    Z = 8,
    All = X | Y | Z,
}

/// <summary>
/// Moves a value of up to four numbers to a goal. It reads its starting value when it first runs, and keeps it for restarts.
/// </summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> read;
    private readonly Action<Vector4> write;
    private Vector4 start;
    private Vector4 goal;
    private bool started;
    private bool relative;
    private bool from;
    private Axes axes = Axes.All;
    private Ease ease = Ease.OutQuad;
    private Curve? curve;

    public ValueTween(Node owner, Func<Vector4> read, Action<Vector4> write, Vector4 goal, float duration)
        : base(owner)
    {
        this.read = read;
        this.write = write;
        this.goal = goal;
        Duration = duration;
    }

    /// <summary>Gives the value from the start, the goal and the eased progress; a straight line when none is set.</summary>
    internal Func<Vector4, Vector4, float, Vector4>? Route { get; init; }

    public ValueTween Eased(Ease value)
    {
        (ease, curve) = (value, null);
        return this;
    }

    public ValueTween Eased(Curve value)
    {
        curve = value;
        return this;
    }

    /// <summary>Leaves the other axes alone.</summary>
    public ValueTween Along(Axes value)
    {
        axes = value;
        return this;
    }

    /// <summary>The goal is an offset from the starting value.</summary>
    public ValueTween Relative()
    {
        if (from && !relative)
        {
            start += goal;
            Undo();
        }

        relative = true;
        return this;
    }

    /// <summary>Runs from the given value to the present one; the given value is shown at once.</summary>
    public ValueTween From()
    {
        Begin();
        (start, goal, from) = (goal, start, true);
        Undo();
        return this;
    }

    internal override void Undo()
    {
        if (started)
            Write(start);
    }

    protected override void Show(float time)
    {
        if (!started)
            Begin();
        var t = Duration <= 0f ? 1f : time / Duration;
        var progress = curve is { Keys.Count: > 0 } ? curve.Evaluate(t * curve.Keys[^1].Time) : ease.Apply(t);
        Write(Route?.Invoke(start, goal, progress) ?? Vector4.Lerp(start, goal, progress));
    }

    private void Begin()
    {
        started = true;
        start = read();
        if (relative)
            goal += start;
    }

    private void Write(Vector4 value)
    {
        if (axes != Axes.All)
        {
            var now = read();
            value.X = (axes & Axes.X) != 0 ? value.X : now.X;
            value.Y = (axes & Axes.Y) != 0 ? value.Y : now.Y;
            value.Z = (axes & Axes.Z) != 0 ? value.Z : now.Z;
        }

        write(value);
    }
}
