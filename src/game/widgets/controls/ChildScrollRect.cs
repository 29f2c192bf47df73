namespace Vantolo.Game;

/// <summary>
/// A scroll view that hands drags along its locked axis to whatever is around it, such as sideways-swiped pages.
/// </summary>
public sealed class ChildScrollRect : ScrollView
{
    private bool routeToParent;
    private PointerEvent lastRouted;

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        AncestorDrags.Potential(Node, pointer);
        base.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Delta);
        routeToParent = (!Horizontal && moved.X > moved.Y) || (!Vertical && moved.X < moved.Y);
        if (routeToParent)
            AncestorDrags.Begin(Node, pointer);
        else
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        lastRouted = pointer;
        if (routeToParent)
            AncestorDrags.Drag(Node, pointer);
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        var wasRouted = routeToParent;
        routeToParent = false;
        if (wasRouted)
            AncestorDrags.End(Node, pointer);
        else
            base.OnEndDrag(pointer);
    }

    // A long swipe hides the page that this view is on. The release never arrives then, and the pages would wait for it.
    protected override void OnDisabled()
    {
        if (routeToParent)
            OnEndDrag(lastRouted with { Delta = Vector2.Zero });
        base.OnDisabled();
    }
}
