namespace Vantolo.Game;

/// <summary>A thing held in a paw. The wrist turns against the arm, so a raised wand stays clear of the face.</summary>
public sealed class HeldPiece(SheetPiece piece, Vector2 grip) : RigPiece(piece)
{
    private const float WristShare = 0.95f;

    protected override Matrix3x2 Motion => Matrix3x2.CreateRotation(-ArmAngle * WristShare * MathEx.DegreesToRadians, grip);

    private float ArmAngle => MathF.IEEERemainder(Node.Parent?.LocalEuler.Z ?? 0f, 360f);
}
