namespace Vantolo.Game;

/// <summary>A joint of a mascot.</summary>
public sealed class RigBone(Vector2 pivot, float swing) : Component
{
    /// <summary>Where the joint is on the rig at rest.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The share of the clips' turns that it makes: heavy ears swing less.</summary>
    public float Swing { get; } = swing;

    /// <summary>
    /// From one node's space to another's on the same mascot. It goes no higher than their common ancestor, so it holds
    /// even while a popup around the stage is scaled to nothing.
    /// </summary>
    public static Matrix4x4 Between(Node from, Node to)
    {
        var common = from;
        while (common is not null && !to.IsWithin(common))
            common = common.Parent;
        return Matrix4x4.Invert(UpTo(to, common), out var down) ? UpTo(from, common) * down : Matrix4x4.Identity;
    }

    private static Matrix4x4 UpTo(Node? node, Node? ancestor) =>
        node is null || node == ancestor ? Matrix4x4.Identity : node.LocalMatrix * UpTo(node.Parent, ancestor);
}
