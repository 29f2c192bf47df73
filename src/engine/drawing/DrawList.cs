/*
 * Flattens node trees into a list of graphics and sorts it into drawing order. Both collecting
 * methods clear the list, walk the tree depth first through Add, then sort. The inherited state is
 * passed by value, so what a node changes reaches its descendants but not its siblings. Items and
 * keys run in parallel: an index means the same graphic in both.
 */
using System.Runtime.InteropServices;

namespace Vantolo.Engine;

/// <summary>
/// The graphics of a tree from back to front, each with its transform, opacity and clip. Drawing and hit tests share it.
/// </summary>
internal sealed class DrawList
{
    private readonly List<Item> items = [];
    private readonly List<long> keys = [];

    /// <summary>
    /// A view of the list's own storage, so it must not be kept across another collection.
    /// </summary>
    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(items);

    public void CollectScreen()
    {
        Clear();
        var inherited = new Inherited { Opacity = 1f, Clip = Box.Everything, TakesPointer = true };
        AddRoots(Scenes.Active, inherited);
        // Added second, so at equal layer and order the persistent scene lies in front.
        AddRoots(Scenes.Persistent, inherited);
        Sort();
    }

    /// <summary>Collects what a camera sees of its subject, in the camera's own space.</summary>
    public void CollectView(Camera camera)
    {
        Clear();
        if (camera.Subject is not { ActiveInHierarchy: true } subject || subject.MatrixTo(camera.Node) is not { } toCamera)
            return;

        // TakesPointer stays false here, so no item of a camera's view takes the pointer.
        Add(subject, toCamera, new Inherited { Opacity = 1f, Clip = Box.Everything });
        Sort();
    }

    private static void ApplyModifiers(Node node, ref Inherited state)
    {
        foreach (var component in node.ComponentList)
        {
            switch (component)
            {
                case Canvas { Enabled: true } canvas:
                    if (canvas.Camera is { } camera)
                        state.Layer = camera.DrawRank;
                    // Dropping the clip frees the subtree from masks above; a mask on this node or
                    // below still applies.
                    if (canvas.OverrideSorting)
                        (state.Order, state.Clip, state.ClipRadius) = (canvas.SortingOrder, Box.Everything, 0f);
                    break;
                case CanvasGroup { Enabled: true } group:
                    state.Opacity *= group.Alpha;
                    state.TakesPointer &= group.TakesPointer;
                    break;
                // Matched even when disabled, because a disabled raycaster is what shuts the
                // pointer out of its subtree.
                case Raycaster raycaster:
                    state.TakesPointer &= raycaster.Enabled;
                    break;
            }
        }
    }

    private void Clear()
    {
        items.Clear();
        keys.Clear();
    }

    private void AddRoots(Scene scene, in Inherited inherited)
    {
        foreach (var root in scene.RootList)
        {
            if (root.Active && !root.Offscreen)
                Add(root, root.LocalMatrix, inherited);
        }
    }

    private void Add(Node node, in Matrix4x4 world, Inherited state)
    {
        // Runs before any graphic is added, so a modifier affects its node's graphics wherever it
        // stands among the components.
        ApplyModifiers(node, ref state);
        Mask? mask = null;
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                var order = graphic.SortingOrder ?? state.Order;
                // Layer outweighs order, and order outweighs position in the tree. Adding lets
                // negative orders work: layer 0, order -1, index 3 gives -16777213, behind all of
                // order 0. The index has to stay below 2^24, and orders within about 8 million
                // either way, or they spill into the next field.
                keys.Add(((long)state.Layer << 48) + ((long)order << 24) + items.Count);
                items.Add(new Item(
                    graphic, Node.Flatten(world), state.Opacity, state.Clip, state.ClipRadius, state.TakesPointer));
            }
            else if (component is Mask { Enabled: true } found)
            {
                mask = found;
            }
        }

        // Applied after the node's own graphics were added, so a mask clips only the children.
        // Clips narrow with each nested mask, while the radius is the innermost one's.
        if (mask is not null)
        {
            state.Clip = state.Clip.Intersect(node.Rect.Bounds.Transform(Node.Flatten(world)));
            state.ClipRadius = mask.Radius * MathF.Abs(world.M11);
        }

        foreach (var child in node.ChildList)
        {
            if (child.Active && !child.Offscreen)
                Add(child, child.LocalMatrix * world, state);
        }
    }

    // An insertion sort: the list is nearly in order already, and the library's keyed sort allocates.
    private void Sort()
    {
        var keySpan = CollectionsMarshal.AsSpan(keys);
        var itemSpan = CollectionsMarshal.AsSpan(items);
        for (var i = 1; i < keySpan.Length; i++)
        {
            var key = keySpan[i];
            if (key >= keySpan[i - 1])
                continue;

            var item = itemSpan[i];
            // The key before i is known to be larger, so the search starts there. With keys 1 4 6
            // 3, the 3 moves to place 1, and 4 and 6 shift up by one. Keys are unique through
            // their index, so ties cannot occur.
            var place = i - 1;
            while (place > 0 && keySpan[place - 1] > key)
                place--;
            keySpan[place..i].CopyTo(keySpan[(place + 1)..]);
            itemSpan[place..i].CopyTo(itemSpan[(place + 1)..]);
            keySpan[place] = key;
            itemSpan[place] = item;
        }
    }

    public readonly record struct Item(
        Graphic Graphic, Matrix3x2 Matrix, float Opacity, Box Clip, float ClipRadius, bool TakesPointer)
    {
        private const float InvisibleBelow = 1f / 255f;

        /// <summary>All that it may draw on, in the list's space.</summary>
        public Box Bounds => Graphic.DrawBounds.Transform(Matrix).Intersect(Clip);

        /// <summary>
        /// Enabled is read again here, so a graphic switched off since the collection is skipped at
        /// once.
        /// </summary>
        public bool IsSeenIn(Box view) =>
            Graphic.Enabled
            && Opacity * Graphic.Alpha >= InvisibleBelow
            && Bounds.Intersect(view) is { Width: > 0f, Height: > 0f };
    }

    private struct Inherited
    {
        public int Layer;
        public int Order;
        public float Opacity;
        public Box Clip;
        public float ClipRadius;
        public bool TakesPointer;
    }
}
