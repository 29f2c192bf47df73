namespace Vantolo.Game;

/// <summary>A joint of a mascot.</summary>
public sealed class RigBone(Vector2 pivot, float swing) : Component
{
    /// <summary>Where the joint is on the rig at rest.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The share of the clips' turns that it makes: heavy ears swing less.</summary>
    public float Swing { get; } = swing;
}
