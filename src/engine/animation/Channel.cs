namespace Vantolo.Engine;

/// <summary>
/// One number of one object that clips can drive. Two channels with the same target and name are the same channel.
/// </summary>
public sealed class Channel(object target, string name, Func<float> read, Action<float> write)
{
    internal (object Target, string Name) Key { get; } = (target, name);

    internal Func<float> Read { get; } = read;

    internal Action<float> Write { get; } = write;

    /// <summary>The anchored position of a node with a rectangle, else its local position.</summary>
    public static Channel X(Node node) => Position(node, 0);

    public static Channel Y(Node node) => Position(node, 1);

    public static Channel Scale(Node node) =>
        new(node, "scale", () => node.LocalScale.X, v => node.LocalScale = new Vector3(v, v, 1f));

    public static Channel ScaleX(Node node) =>
        new(node, "scaleX", () => node.LocalScale.X, v => node.LocalScale = node.LocalScale with { X = v });

    public static Channel ScaleY(Node node) =>
        new(node, "scaleY", () => node.LocalScale.Y, v => node.LocalScale = node.LocalScale with { Y = v });

    /// <summary>Degrees anticlockwise.</summary>
    public static Channel Angle(Node node) =>
        new(node, "angle", () => MathF.IEEERemainder(node.LocalEuler.Z, 360f), v => node.LocalEuler = new Vector3(0f, 0f, v));

    public static Channel Alpha(Graphic graphic) => new(graphic, "alpha", () => graphic.Alpha, v => graphic.Alpha = v);

    /// <summary>Fades the whole subtree, through a canvas group that is added if the node has none.</summary>
    public static Channel Alpha(Node node)
    {
        var group = node.Get<CanvasGroup>() ?? node.Add(new CanvasGroup());
        return new Channel(group, "alpha", () => group.Alpha, v => group.Alpha = v);
    }

    /// <summary>The node is active from one half upwards.</summary>
    public static Channel Active(Node node) => new(node, "active", () => node.Active ? 1f : 0f, v => node.Active = v >= 0.5f);

    private static Channel Position(Node node, int axis) => new(
        node,
        axis == 0 ? "x" : "y",
        () => node.HasRect ? node.Rect.AnchoredPosition[axis] : node.LocalPosition[axis],
        v =>
        {
            if (node.HasRect)
                node.Rect.AnchoredPosition = node.Rect.AnchoredPosition.WithElement(axis, v);
            else
                node.LocalPosition = node.LocalPosition.WithElement(axis, v);
        });
}
