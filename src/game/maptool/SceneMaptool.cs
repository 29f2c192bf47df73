namespace Vantolo.Game;

/// <summary>The map editor's scene, the only one that is laid out in landscape. No screen of the game leads to it.</summary>
public sealed class SceneMaptool : SceneClass
{
    public static readonly Vector2 Reference = new(1760f, 990f);

    public static Node Build()
    {
        Display.Reference = Reference;
        return Screen(new SceneMaptool(), new MaptoolManager().Build(new MaptoolController()));
    }
}
