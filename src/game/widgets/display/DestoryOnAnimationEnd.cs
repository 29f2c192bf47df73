namespace Vantolo.Game;

/// <summary>
/// Gives its node back to the pool when the node's animator has played through, each time the node is handed out.
/// </summary>
public sealed class DestoryOnAnimationEnd : Component
{
    private Animator anim = null!;

    protected override void OnCreated() => anim = Node.Require<Animator>();

    protected override void OnEnabled() => Run(async () =>
    {
        await Wait.EndOfFrame();
        await Wait.Until(() => anim.Layer().NormalizedTime >= 1f);
        ObjectGenerator.Instance.UnActiveObject(Node);
    });
}
