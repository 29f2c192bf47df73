namespace Vantolo.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private AnchoredRect? rect;

    /// <summary>The node's rectangle; a node gets one (100 x 100, centred) the first time it is asked for.</summary>
    public AnchoredRect Rect
    {
        get
        {
            if (rect is not null)
                return rect;
            rect = new AnchoredRect(this) { AnchoredPosition = localPosition.XY() };
            rect.Refit();
            return rect;
        }
    }

    public bool HasRect => rect is not null;

    /// <summary>Where the node's pivot is, measured from its parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => rect is null ? localPosition : new Vector3(rect.AnchorPoint + rect.AnchoredPosition, localPosition.Z);
        set
        {
            localPosition = value;
            rect?.AnchoredPosition = value.XY() - rect.AnchorPoint;
        }
    }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The local rotation in degrees; a positive z turns anticlockwise on the screen.</summary>
    public Vector3 LocalEuler
    {
        get => MathEx.ToEuler(LocalRotation);
        set => LocalRotation = MathEx.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => MathEx.ToEuler(Rotation);
        set => Rotation = MathEx.FromEuler(value);
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A world point in this node's space; its origin while the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Flatten(WorldMatrix), out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>
    /// From this node's space to another's; none if that one is scaled to nothing. It goes no higher than their common
    /// ancestor, so it holds even while a popup around both is scaled to nothing.
    /// </summary>
    public Matrix4x4? MatrixTo(Node other)
    {
        var common = this;
        while (common is not null && !other.IsWithin(common))
            common = common.Parent;
        return Matrix4x4.Invert(other.MatrixUpTo(common), out var down) ? MatrixUpTo(common) * down : null;
    }

    /// <summary>What a camera looking straight along z sees of a transform.</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private Matrix4x4 MatrixUpTo(Node? ancestor)
    {
        var matrix = Matrix4x4.Identity;
        for (var step = this; step is not null && step != ancestor; step = step.Parent)
            matrix *= step.LocalMatrix;
        return matrix;
    }
}
