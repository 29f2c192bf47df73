namespace Vantolo.Game;

/// <summary>
/// Mirrors its node when that has been turned to face backwards, so that it still reads the right way round. Kept for
/// labels on turning pieces; no screen uses it yet.
/// </summary>
public sealed class OppositeScaleObject : Component
{
    private Vector3 originScale;

    protected override void OnCreated() => originScale = Node.LocalScale;

    protected override void OnEnabled() => Run(async () =>
    {
        await Wait.EndOfFrame();
        Node.LocalScale = Node.Euler.Y <= 180f ? originScale : originScale with { X = -originScale.X };
    });
}
