namespace Vantolo.Game;

/// <summary>The scenes; each value's name is also the name that its scene is registered under.</summary>
public enum E_SCENE
{
    Null = 0,
    FirstLoadScene = 1,
    Lobby = 2,
    MapTool = 3,
    Game = 4,
    PemuCostumeTest = 5,
    CostumeScreenShot = 6,
}
