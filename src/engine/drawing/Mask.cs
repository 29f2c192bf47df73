namespace Vantolo.Engine;

/// <summary>Clips the node's children, and the pointer's reach into them, to the node's rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Rounds the corners. That is dearer to draw, so keep it for small areas.</summary>
    public float Radius { get; set; }
}
