namespace Vantolo.Game;

/// <summary>
/// Clears away the placeholders that a template has put under its node. Kept for templates with placeholders; no screen
/// uses it yet.
/// </summary>
public sealed class StartChildDestory : Component
{
    protected override void OnCreated()
    {
        while (Node.Children.Count > 0)
            Node.Children[0].Destroy();
    }
}
