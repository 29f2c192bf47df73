namespace Vantolo.Game;

/// <summary>The root that outlives every scene, and carries the cameras and the services. There is never more than one.</summary>
public sealed partial class FirstLoadGame : Component
{
    private const string RootTag = "FirstLoadObject";
    private const int FrameRate = 60;

    protected override void OnCreated()
    {
        if (Scenes.FindAll<FirstLoadGame>().Count(root => root.Node.Tag == RootTag) > 1)
            Node.Destroy();
    }

    protected override void OnStarted()
    {
        Tweener.Initialize();
        Clock.TargetFrameRate = FrameRate;
    }
}
