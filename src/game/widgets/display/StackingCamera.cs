/*
 * Registers its node's camera on start and removes it on destruction, in collections that the
 * instances share through App.State. Whichever side arrives later does the linking: a new base
 * takes in the known overlays, and a new overlay joins the known bases.
 */
namespace Vantolo.Game;

/// <summary>Keeps every overlay camera that carries one of these in the stack of every base camera that does.</summary>
public sealed class StackingCamera : Component
{
    private Camera ownCamera = null!;

    private static HashSet<Camera> baseCameras => App.State<Registry>().Bases;

    private static List<Camera> overlayCameras => App.State<Registry>().Overlays;

    public static void AddCamera(Camera camera)
    {
        if (!camera.IsOverlay)
        {
            baseCameras.Add(camera);
            overlayCameras.ForEach(camera.AddToStack);
            return;
        }

        // Keeps the list in rising depth, equals in order of arrival: a 2 added to 1, 2, 5 goes to
        // index 2, and with no lower or equal depth -1 + 1 gives 0.
        overlayCameras.Insert(overlayCameras.FindLastIndex(other => other.Depth <= camera.Depth) + 1, camera);
        foreach (var baseCamera in baseCameras)
            baseCamera.AddToStack(camera);
    }

    public static void RemoveCamera(Camera camera)
    {
        baseCameras.Remove(camera);
        overlayCameras.Remove(camera);
        foreach (var baseCamera in baseCameras)
            baseCamera.RemoveFromStack(camera);
    }

    protected override void OnCreated() => ownCamera = Node.Require<Camera>();

    protected override void OnStarted() => AddCamera(ownCamera);

    protected override void OnDestroyed() => RemoveCamera(ownCamera);

    private sealed class Registry
    {
        public HashSet<Camera> Bases { get; } = [];

        public List<Camera> Overlays { get; } = [];
    }
}
