namespace Vantolo.Game;

/// <summary>Moves its node steadily across its parent; once it is out of sight it comes back from the opposite edge.</summary>
public sealed class Drift(Vector2 velocity) : Component
{
    protected override void OnUpdate()
    {
        var span = Node.Parent!.Rect.Size + Rect.Size * 1.5f;
        var next = Node.LocalPosition.XY() + velocity * Clock.DeltaTime;
        Node.LocalPosition = new Vector3(MathF.IEEERemainder(next.X, span.X), MathF.IEEERemainder(next.Y, span.Y), 0f);
    }
}
