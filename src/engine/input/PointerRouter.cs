namespace Vantolo.Engine;

/// <summary>Turns the primary pointer's moves, presses and releases into events on the nodes under it.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 12f;

    // A mouse button usually comes up a frame or two after the last movement of a flick.
    private const double FlickMemorySeconds = 0.07;

    private readonly DrawList list = new();
    private Vector2 reported;
    private Vector2 pressPosition;
    private Vector2 lastDelta;
    private double lastMoveTime;
    private bool moved;
    private bool dragging;
    private Node? hovered;
    private Node? pressed;
    private Node? clicked;
    private Node? dragged;
    private int clickedGeneration;

    public Vector2 Position { get; private set; } = new(float.MaxValue);

    public Node? Hit { get; private set; }

    public Node? HitTest(Vector2 world)
    {
        if (!Display.Bounds.Contains(world))
            return null;

        list.CollectScreen();
        var items = list.Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Graphic.CatchesPointer && item.TakesPointer && item.Clip.Contains(world)
                && Matrix3x2.Invert(item.Matrix, out var toLocal)
                && item.Graphic.Rect.Bounds.Contains(Vector2.Transform(world, toLocal)))
            {
                return item.Graphic.Node;
            }
        }

        return null;
    }

    public void MoveTo(Vector2 world)
    {
        moved |= world != Position;
        Position = world;
    }

    /// <summary>Reports the movement gathered since the last call as one step.</summary>
    public void Flush()
    {
        if (!moved)
            return;

        moved = false;
        (lastDelta, lastMoveTime) = (Position - reported, Clock.UnscaledTime);
        reported = Position;
        Look();
        if (!dragging && dragged is not null && Vector2.Distance(Position, pressPosition) >= DragThreshold)
        {
            dragging = true;
            clicked = null;
            if (pressed != dragged)
                EndPress();
            Send<IDragHandler>(dragged, Event(Position - pressPosition), static (h, e) => h.OnBeginDrag(e));
        }

        if (dragging)
            Send<IDragHandler>(dragged, Event(lastDelta), static (h, e) => h.OnDrag(e));
    }

    public void Press()
    {
        Release(click: false);
        Look();
        pressPosition = Position;
        (pressed, clicked, dragged) = (Nearest<IPressHandler>(), Nearest<IClickHandler>(), Nearest<IDragHandler>());
        clickedGeneration = clicked?.Generation ?? 0;
        Send<IDragHandler>(dragged, Event(default), static (h, e) => h.OnPotentialDrag(e));
        Send<IPressHandler>(pressed, Event(default), static (h, e) => h.OnPointerDown(e));
    }

    public void Release(bool click)
    {
        Flush();
        var (wasClicked, wasDragged) = (clicked, dragging ? dragged : null);
        (clicked, dragged, dragging) = (null, null, false);
        EndPress();
        var flick = Clock.UnscaledTime - lastMoveTime <= FlickMemorySeconds ? lastDelta : default;
        Send<IDragHandler>(wasDragged, Event(flick), static (h, e) => h.OnEndDrag(e));
        if (!click || wasClicked is null || wasClicked.Generation != clickedGeneration)
            return;

        // A finger that has stayed put clicks what it pressed, although that may have shrunk or moved from under it since:
        // a squashing button, a tab bar that is still settling, a page that is still sliding in. Not when something in
        // another layer, such as a popup that has opened meanwhile, now covers it.
        Look();
        var hasStayed = Vector2.Distance(Position, pressPosition) < DragThreshold && (Hit is null || LayerOf(Hit) == LayerOf(wasClicked));
        if (Nearest<IClickHandler>() == wasClicked || hasStayed)
            Send<IClickHandler>(wasClicked, Event(default), static (h, e) => h.OnPointerClick(e));
    }

    public void Wheel(Vector2 notches)
    {
        Look();
        Send<IWheelHandler>(Nearest<IWheelHandler>(), Event(notches), static (h, e) => h.OnWheel(e.Delta));
    }

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        for (var i = 0; node is not null && i < node.Components.Count; i++)
        {
            if (node.Components[i] is not (T handler and Component { IsLive: true }))
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }
    }

    /// <summary>The nearest node above that takes pointers for its own tree or draws in its own order.</summary>
    private static Node? LayerOf(Node node)
    {
        for (Node? layer = node; layer is not null; layer = layer.Parent)
        {
            foreach (var component in layer.ComponentList)
            {
                if (component is Raycaster or Canvas { OverrideSorting: true })
                    return layer;
            }
        }

        return null;
    }

    private PointerEvent Event(Vector2 delta) => new(Position, delta, pressPosition);

    private void EndPress()
    {
        var node = pressed;
        pressed = null;
        Send<IPressHandler>(node, Event(default), static (h, e) => h.OnPointerUp(e));
    }

    private void Look()
    {
        Hit = HitTest(Position);
        var (left, entered) = (hovered, Nearest<IHoverHandler>());
        if (left == entered)
            return;
        hovered = entered;
        Send<IHoverHandler>(left, Event(default), static (h, e) => h.OnPointerExit(e));
        Send<IHoverHandler>(entered, Event(default), static (h, e) => h.OnPointerEnter(e));
    }

    private Node? Nearest<T>()
        where T : class
    {
        for (var node = Hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is T && component.IsLive)
                    return node;
            }
        }

        return null;
    }
}
