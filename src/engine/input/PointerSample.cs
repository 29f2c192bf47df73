namespace Vantolo.Engine;

/// <summary>One point of the pointer's way, in window pixels, and the buttons that were held on arriving there.</summary>
/// <param name="PressedOn">If a button went down here, the node that was under the pointer.</param>
public readonly record struct PointerSample(Vector2 Pixel, bool Left, bool Right, Node? PressedOn);
