namespace Vantolo.Engine;

/// <summary>The primary pointer at one moment, in world units. <c>Delta</c> is its movement since the last event.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>
/// Each kind of pointer event goes to the nearest node at or above the graphic under the pointer that has a live
/// component for it, and there to every such component.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press has ended: the button came up, wherever, or a drag took over.</summary>
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told of a press and release on the same node with no drag in between.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when the pointer comes over its node and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told of a press that moves: at most one <see cref="OnDrag"/> a frame.</summary>
public interface IDragHandler
{
    /// <summary>The pointer went down; it may or may not become a drag.</summary>
    void OnPotentialDrag(PointerEvent pointer) { }

    /// <summary>The delta is the whole way from the press, so that it tells the drag's direction.</summary>
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    /// <summary>The delta is that of the last frame in which the pointer moved; zero if it had come to rest.</summary>
    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Told of the mouse wheel, in notches; y is positive away from the user.</summary>
public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
