namespace Vantolo.Engine;

/// <summary>
/// An orthographic camera. Given a <see cref="Target"/> it draws its <see cref="Subject"/> into that texture, looking
/// along z from its own node. Without one it is a screen camera: a layer of the screen that canvases can be put on.
/// </summary>
public sealed class Camera : Component
{
    private readonly List<Camera> stack = [];
    private Camera? stackedOn;

    public RenderTexture? Target
    {
        get;
        set
        {
            field?.Camera = null;
            field = value;
            value?.Camera = this;
        }
    }

    /// <summary>The subtree that the camera sees; mark it <see cref="Node.Offscreen"/> to keep it off the screen.</summary>
    public Node? Subject { get; set; }

    /// <summary>How many units of the camera's space fit between the bottom and the top of the target.</summary>
    public float ViewHeight { get; set; } = 512f;

    public Color Background { get; set; } = Color.Clear;

    /// <summary>An overlay camera draws over a base camera, at its place in that camera's <see cref="Stack"/>.</summary>
    public bool IsOverlay { get; set; }

    public int Depth { get; set; }

    public IReadOnlyList<Camera> Stack => stack;

    internal int DrawRank => !IsOverlay ? 0 : 1 + (stackedOn?.stack.IndexOf(this) ?? Depth);

    public void AddToStack(Camera overlay)
    {
        stack.Add(overlay);
        overlay.stackedOn = this;
    }

    public void RemoveFromStack(Camera overlay)
    {
        if (stack.Remove(overlay) && overlay.stackedOn == this)
            overlay.stackedOn = null;
    }

    /// <summary>For a screen camera: from (0, 0) at the bottom left of the screen and (1, 1) at its top right.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport) => new((viewport.XY() - new Vector2(0.5f)) * Display.Size, viewport.Z);

    /// <summary>For a screen camera: from window pixels.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) => Display.ToWorld(pixel);

    public Vector3 WorldToViewport(Vector3 world) => new(world.XY() / Display.Size + new Vector2(0.5f), world.Z);
}
