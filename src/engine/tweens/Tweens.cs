/*
 * Builds a ValueTween from a closure that reads the present value and one that writes it, with the
 * value packed into a Vector4. Node transforms go through the Of overloads, which widen a Vector3
 * and can pass a route in place of the straight line. Punch and Shake work out a list of offsets
 * up front, and Swing plays it. The start is read when the tween first shows or From is called,
 * not when the tween is made.
 */
namespace Vantolo.Engine;

/// <summary>The part of a node's transform that a punch or a shake acts on.</summary>
public enum TransformPart
{
    Position,
    Rotation,
    Scale,
}

/// <summary>Makes tweens of nodes and graphics. They ease out unless told otherwise.</summary>
public static class Tweens
{
    /// <summary>
    /// Reading returns a constant, so the tween starts at the given number whatever was applied
    /// before; the four components are equal and only X is passed on.
    /// </summary>
    public static ValueTween TweenValue(this Node owner, float from, float to, float duration, Action<float> apply) =>
        new(owner, () => new Vector4(from), v => apply(v.X), new Vector4(to), duration);

    public static ValueTween TweenLocalPosition(this Node node, Vector3 to, float duration) =>
        Of(node, TransformPart.Position, to, duration);

    public static ValueTween TweenPosition(this Node node, Vector3 to, float duration) =>
        Of(node, () => node.Position, v => node.Position = v, to, duration);

    public static ValueTween TweenAnchoredPosition(this Node node, Vector2 to, float duration) =>
        Of(node, () => new Vector3(node.Rect.AnchoredPosition, 0f), v => node.Rect.AnchoredPosition = v.XY(),
            new Vector3(to, 0f), duration);

    public static ValueTween TweenScale(this Node node, Vector3 to, float duration) =>
        Of(node, TransformPart.Scale, to, duration);

    public static ValueTween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector3(to), duration);

    /// <summary>Turns the short way round.</summary>
    public static ValueTween TweenRotation(this Node node, Vector3 euler, float duration) =>
        Of(node, () => node.Euler, v => node.Euler = v, euler, duration, ShortWayRound);

    public static ValueTween TweenLocalRotation(this Node node, Vector3 euler, float duration) =>
        Of(node, TransformPart.Rotation, euler, duration, ShortWayRound);

    public static ValueTween TweenColor(this Graphic graphic, Color to, float duration) =>
        new(graphic.Node, () => graphic.Color.ToVector(), v => graphic.Color = Color.FromVector(v), to.ToVector(), duration);

    public static ValueTween TweenAlpha(this Graphic graphic, float to, float duration) =>
        new(graphic.Node, () => new Vector4(graphic.Alpha), v => graphic.Alpha = v.X, new Vector4(to), duration);

    public static ValueTween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        new(group.Node, () => new Vector4(group.Alpha), v => group.Alpha = v.X, new Vector4(to), duration);

    /// <summary>Moves at an even pace along a Catmull-Rom curve through world points.</summary>
    public static ValueTween TweenPath(this Node node, IReadOnlyList<Vector3> points, float duration, int resolution = 10)
    {
        // The points are sampled here, so later changes to the list do not bend the path; an empty
        // list throws.
        var spline = new Spline(points, resolution);
        // The route ignores start and goal, so the node is put on the curve wherever it stood; t
        // is the eased share of the curve's length.
        return Of(node, () => node.Position, v => node.Position = v, points[^1], duration,
            (_, _, t) => new Vector4(spline.At(t), 0f));
    }

    /// <summary>
    /// Knocks a value off by <paramref name="punch"/> and lets it spring back; elasticity is how far it swings past.
    /// </summary>
    public static ValueTween Punch(
        this Node node, TransformPart part, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f, bool snap = false)
    {
        // The loop leaves the last swing at zero, so the value ends where it began. Five swings at
        // elasticity 0.5 scale the punch by 1, -0.4, 0.6, -0.2 and 0.
        var swings = new Vector3[SwingCount(vibrato, duration)];
        for (var i = 0; i < swings.Length - 1; i++)
            swings[i] = punch * (1f - (float)i / swings.Length) * (i % 2 == 0 ? 1f : -MathEx.Clamp01(elasticity));
        return Swing(node, part, swings, duration, snap);
    }

    /// <summary>Shakes a value to and fro; randomness is how many degrees each swing may stray from straight back.</summary>
    public static ValueTween Shake(
        this Node node, TransformPart part, Vector3 strength, float duration,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, bool snap = false)
    {
        // Drawn once per call, so a restart repeats the same shake.
        var swings = new Vector3[SwingCount(vibrato, duration)];
        var angle = Rng.Range(0f, 360f);
        for (var i = 0; i < swings.Length - 1; i++)
        {
            // Half a turn sends each swing to the opposite side; with randomness 0 they stay on
            // one line in X and Y.
            angle += 180f + Rng.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(angle * MathEx.DegreesToRadians);
            swings[i] = strength * new Vector3(cos, sin, i % 2 == 0 ? 1f : -1f) * (fadeOut ? 1f - (float)i / swings.Length : 1f);
        }

        return Swing(node, part, swings, duration, snap);
    }

    /// <summary>
    /// Vibrato counts swings a second: 10 over half a second gives 5. At least two, because the
    /// last is only the return to rest.
    /// </summary>
    private static int SwingCount(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    /// <summary>
    /// The default goal is unused, as the route adds offsets to the start. Progress is linear
    /// because each swing is eased by itself.
    /// </summary>
    private static ValueTween Swing(Node node, TransformPart part, Vector3[] swings, float duration, bool snap) =>
        Of(node, part, default, duration, (start, _, t) =>
        {
            // With 5 swings, t 0.3 gives place 1.5, halfway from swing 0 to swing 1.
            var place = MathEx.Clamp01(t) * swings.Length;
            // At t 1 the place equals the length, so the index is held at the last swing, which is
            // then fully reached.
            var index = Math.Min((int)place, swings.Length - 1);
            var from = index == 0 ? default : swings[index - 1];
            var offset = Vector3.Lerp(from, swings[index], Ease.InOutSine.Apply(place - index));
            return start + new Vector4(snap ? Vector3.Round(offset) : offset, 0f);
        }).Eased(Ease.Linear);

    /// <summary>
    /// Takes whole turns out of each angle separately: from 10 to 350 the turn of 340 becomes -20,
    /// ending at -10. A goal of 360 from 0 therefore does not move.
    /// </summary>
    private static Vector4 ShortWayRound(Vector4 start, Vector4 goal, float t)
    {
        var turn = goal - start;
        return start + (turn - Vector4.Round(turn / 360f) * 360f) * t;
    }

    private static ValueTween Of(
        Node node, TransformPart part, Vector3 to, float duration, Func<Vector4, Vector4, float, Vector4>? route = null) =>
        part switch
        {
            TransformPart.Position => Of(node, () => node.LocalPosition, v => node.LocalPosition = v, to, duration, route),
            TransformPart.Rotation => Of(node, () => node.LocalEuler, v => node.LocalEuler = v, to, duration, route),
            _ => Of(node, () => node.LocalScale, v => node.LocalScale = v, to, duration, route),
        };

    private static ValueTween Of(
        Node node, Func<Vector3> read, Action<Vector3> write, Vector3 to, float duration,
        Func<Vector4, Vector4, float, Vector4>? route = null) =>
        new(node, () => new Vector4(read(), 0f), v => write(v.AsVector3()), new Vector4(to, 0f), duration) { Route = route };
}
