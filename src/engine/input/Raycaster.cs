namespace Vantolo.Engine;

/// <summary>A switch for a subtree's hit testing: while it is disabled, the pointer passes through everything below it.</summary>
public sealed class Raycaster : Component;
