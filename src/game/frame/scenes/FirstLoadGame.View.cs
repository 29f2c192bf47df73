/*
 * Builds the root node with the object pool, the cameras, the popup and effect layers and the
 * covers. The managers are created first, because the tree expression fills their camera and
 * parent fields through out arguments as it is evaluated. Overlay depths 1 to 4 belong to effects
 * under popups, popups, effects over popups and covers, in that order.
 */
namespace Vantolo.Game;

public sealed partial class FirstLoadGame
{
    /// <summary>The camera that every scene's canvas is on.</summary>
    public static Camera SceneCamera => App.State<Camera>();

    public static Node Build()
    {
        var effects = new EffectManager();
        var popups = new PopupManager();
        var scenes = new SceneControlManager { sceneLoading = new SceneLoading() };
        // Arguments are evaluated from left to right, so the Overlay calls assign popupCamera and
        // coverCamera before the canvases further down read them.
        var root = Layer(
            new Node("Pool").With(new ObjectGenerator()),
            new Node("Cameras",
                new Node("Scene").With(SceneCamera).With(new StackingCamera()),
                Overlay(depth: 1, out effects.effectCamera_UnderPopup),
                Overlay(depth: 2, out var popupCamera),
                Overlay(depth: 3, out effects.effectCamera_OnPopup),
                Overlay(depth: 4, out var coverCamera)),
            Layer().Named("Popups").As(out popups.popupParent).With(new Canvas { Camera = popupCamera }).With(popups),
            Layer().Named("Effects").As(out effects.effectParent).With(effects),
            Layer(new Loading().Build(), scenes.sceneLoading.Build()).Named("Covers").With(new Canvas { Camera = coverCamera }));
        // OnCreated counts the roots with this tag and destroys its own node when it finds more
        // than one.
        root.Tag = RootTag;
        return root.Named(nameof(FirstLoadGame)).With(new FirstLoadGame()).With(new DontDestoryObject()).With(scenes);
    }

    private static Node Overlay(int depth, out Camera camera) =>
        new Node("Overlay").With(camera = new Camera { IsOverlay = true, Depth = depth }).With(new StackingCamera());
}
