namespace Vantolo.Game;

/// <summary>
/// The map editor's scene, the only one that is laid out in landscape; a window taller than wide gets its panels
/// stacked instead. No screen of the game leads to it.
/// </summary>
public sealed class SceneMaptool : SceneClass
{
    public static readonly Vector2 Reference = new(1760f, 990f);

    /// <summary>The board over the form and the palettes, which lie side by side.</summary>
    public static readonly Vector2 UprightReference = new(1016f, 1952f);

    private readonly MaptoolManager manager = new();
    private readonly MaptoolController controller = new();

    public static bool IsUpright => Display.PixelSize.X < Display.PixelSize.Y;

    public static Node Build()
    {
        Display.Reference = Reference;
        var scene = new SceneMaptool();
        return Screen(scene, scene.manager.Build(scene.controller));
    }

    /// <summary>Back ends a test play, or else asks whether to close the editor, which is a program of its own.</summary>
    public override void OnPressEscapeButton()
    {
        if (manager.testGameManager.Node.Active)
            manager.StopTestPlay();
        else
            controller.AskToClose();
    }

    public override bool MayClose() => controller.MayClose();
}
