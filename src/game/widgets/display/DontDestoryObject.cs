namespace Vantolo.Game;

/// <summary>Makes its node outlive scene changes.</summary>
public sealed class DontDestoryObject : Component
{
    protected override void OnStarted()
    {
        if (Node.Scene != Scenes.Persistent)
            Scenes.Persistent.Add(Node);
    }
}
