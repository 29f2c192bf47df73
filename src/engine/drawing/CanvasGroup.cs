namespace Vantolo.Engine;

/// <summary>Fades a subtree, and can make the pointer pass through all of it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool TakesPointer { get; set; } = true;
}
