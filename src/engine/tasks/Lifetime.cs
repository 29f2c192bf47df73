namespace Vantolo.Engine;

/// <summary>A span of time that jobs belong to: a scene's life, or one stretch of a component being enabled.</summary>
public sealed class Lifetime
{
    public bool IsAlive { get; private set; } = true;

    public void End() => IsAlive = false;
}
