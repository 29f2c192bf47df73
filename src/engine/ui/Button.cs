namespace Vantolo.Engine;

/// <summary>Raises <see cref="Clicked"/> for a click on a graphic that catches the pointer, on its node or below it.</summary>
public class Button : Component, IClickHandler, IPressHandler, IHoverHandler
{
    public event Action? Clicked;

    /// <summary>A button that is not interactable still swallows the click.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    /// <summary>Replaces every listener, as a reused view does when it is bound anew.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer) => IsPressed = true;

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected override void OnDisabled() => IsPressed = IsHovered = false;
}
