/*
 * Starts components and calls their per-frame hooks. Component.Sync passes each one to Add as it
 * goes live, and Update and LateUpdate then walk the same list, starting queued components before
 * and after. Only LateUpdate trims the list, so indexes hold during a pass.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vantolo.Engine;

/// <summary>Starts and updates the live components. Only those that have a per-frame hook are visited each frame.</summary>
internal sealed class ComponentLoop
{
    private static readonly ConcurrentDictionary<Type, bool> HasFrameHook = new();

    private readonly Queue<Component> toStart = new();
    private readonly List<Component> updating = [];

    public static void Broadcast(Action<Component> notify)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsLive)
                Log.Guard(() => notify(component));
        }
    }

    public void Add(Component component, bool needsStart)
    {
        if (needsStart)
            toStart.Enqueue(component);
        // A component switched off and on within a frame is still listed, so it is not added
        // twice.
        if (component.IsListed || !HasFrameHook.GetOrAdd(component.GetType(), OverridesFrameHook))
            return;
        component.IsListed = true;
        updating.Add(component);
    }

    public void Update() => Pass(Component.Hook.Update);

    public void LateUpdate()
    {
        Pass(Component.Hook.LateUpdate);
        // The predicate also clears the flag, so that Add can list a dropped component again.
        updating.RemoveAll(static component => !(component.IsListed = component.IsLive));
    }

    private static bool OverridesFrameHook(Type type) => Overrides(type, "OnUpdate") || Overrides(type, "OnLateUpdate");

    /// <summary>
    /// Without an override, reflection finds the method declared on Component itself.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    private void Pass(Component.Hook hook)
    {
        StartPending();
        // The count is fixed first: with five listed, a sixth added during Update is first visited
        // by LateUpdate.
        for (int i = 0, count = updating.Count; i < count; i++)
        {
            var component = updating[i];
            component.EnsureStarted();
            if (component.IsLive)
                component.Tell(hook);
        }

        // What this pass activated is started before it is first drawn.
        StartPending();
    }

    private void StartPending()
    {
        // Also drains components queued by the start hooks it runs.
        while (toStart.TryDequeue(out var component))
            component.EnsureStarted();
    }
}
