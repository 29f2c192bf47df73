namespace Vantolo.Game;

/// <summary>
/// One handing-out of a pooled copy. Whoever gives a copy back later holds this, so as not to take it from its next user.
/// </summary>
public readonly record struct Lease(Node Copy, long Number);
