/*
 * Borrows a copy from the ObjectGenerator pool, hides it for the delay, flies it along the path,
 * runs the callback, lets it linger and gives it back. PlayEffect returns before the flight ends,
 * so the scene or the copy's user may change during any wait; Fly therefore asks IsWanted before
 * it travels and again before the callback.
 */
namespace Vantolo.Game;

/// <summary>Plays one-shot effects that fly across the screen.</summary>
public sealed class EffectManager : MonoSingleton<EffectManager>
{
    public Node effectParent = null!;
    public Camera effectCamera_OnPopup = null!;
    public Camera effectCamera_UnderPopup = null!;

    /// <summary>Returns the copy at once and moves it along points of the viewport (0 to 1) in the background.</summary>
    public Node PlayEffect(
        Template effectObject, Vector3[] effectPath, float duration, float delay, float destroyDelay, Ease easeType,
        Action? callback, bool isOnPopup)
    {
        var pool = ObjectGenerator.Instance;
        var effect = pool.GenerateObject(effectObject, effectParent);
        // Taken before any wait, so it names this handing-out. If the copy goes back early and is
        // reused, its number differs and the flight leaves the new user alone.
        var lease = pool.GetLease(effect);
        var camera = isOnPopup ? effectCamera_OnPopup : effectCamera_UnderPopup;
        // Captured now, because another scene may be active once the delay is over.
        var scene = Scenes.Active.Lifetime;
        (effect.Get<Canvas>() ?? effect.Add(new Canvas())).Camera = camera;
        Run(Fly);
        return effect;

        async Task Fly()
        {
            effect.Active = false;
            await Wait.Seconds(delay);
            if (IsWanted())
            {
                effect.Active = true;
                await Travel();
            }

            if (IsWanted())
            {
                Log.Guard(callback);
                await Wait.Seconds(destroyDelay);
            }

            // Reached also when the scene has ended, so the copy still returns to the pool; a
            // lease that is no longer current makes this do nothing.
            pool.UnActiveObject(lease);
        }

        async Task Travel()
        {
            var depth = effectParent.Position.Z;
            // Every point takes the parent's depth, which keeps the flight in one plane. The path
            // needs at least one point, as the first places the effect.
            var points = Array.ConvertAll(effectPath, point => camera.ViewportToWorld(point) with { Z = depth });
            effect.Position = points[0];
            // A single point stands still for the full duration, so the callback keeps its timing.
            if (points.Length == 1)
                await Wait.Seconds(duration);
            else if (points.Length == 2)
                await effect.TweenPosition(points[1], duration).Eased(easeType);
            else
                await effect.TweenPath(points, duration).Eased(easeType);
        }

        // The callback speaks to the screen that asked for the effect, so it ends with that screen.
        bool IsWanted() => scene.IsAlive && pool.IsCurrent(lease);
    }

    public T PlayEffect<T>(
        Template<T> effectObject, Vector3[] effectPath, float duration, float delay, float destroyDelay, Ease easeType,
        Action? callback, bool isOnPopup)
        where T : Component =>
        PlayEffect(effectObject.Untyped, effectPath, duration, delay, destroyDelay, easeType, callback, isOnPopup).Require<T>();
}
