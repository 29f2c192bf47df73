/*
 * Registers a build function for each scene under the name of its enum value, the same string that
 * SceneControlManager passes to Scenes.Build and Scenes.Load.
 */
namespace Vantolo.Game;

/// <summary>Says how each scene is built.</summary>
public static class SceneList
{
    /// <summary>
    /// E_SCENE.Null gets no entry; SceneControlManager returns early on it.
    /// </summary>
    public static void RegisterAll()
    {
        Register(E_SCENE.FirstLoadScene, SceneFirstLoad.Build);
        Register(E_SCENE.Lobby, SceneLobby.Build);
        Register(E_SCENE.PemuCostumeTest, () => new ScenePemuCostumeTest().Build());
        Register(E_SCENE.CostumeScreenShot, () => new SceneCostumeScreenShot().Build());
        Register(E_SCENE.MapTool, SceneMaptool.Build);
        Register(E_SCENE.Game, SceneGame.Build);
    }

    private static void Register(E_SCENE scene, Func<Node> build) => Scenes.Register(scene.ToString(), build);
}
