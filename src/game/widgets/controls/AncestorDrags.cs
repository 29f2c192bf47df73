/*
 * Walks up from the node's parent, leaving out the node itself, so a handler such as
 * ChildScrollRect can pass on its own event without getting it back.
 */
namespace Vantolo.Game;

/// <summary>Hands a drag event to every live drag handler above a node, nearest first.</summary>
internal static class AncestorDrags
{
    public static void Potential(Node node, PointerEvent pointer) => Send(node, pointer, static (h, e) => h.OnPotentialDrag(e));

    public static void Begin(Node node, PointerEvent pointer) => Send(node, pointer, static (h, e) => h.OnBeginDrag(e));

    public static void Drag(Node node, PointerEvent pointer) => Send(node, pointer, static (h, e) => h.OnDrag(e));

    public static void End(Node node, PointerEvent pointer) => Send(node, pointer, static (h, e) => h.OnEndDrag(e));

    private static void Send(Node from, PointerEvent pointer, Action<IDragHandler, PointerEvent> call)
    {
        for (var node = from.Parent; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                // IsLive is read just before each call, so a handler that is no longer live after
                // an earlier call in the same walk is skipped.
                if (node.Components[i] is IDragHandler handler and Component { IsLive: true })
                    call(handler, pointer);
            }
        }
    }
}
