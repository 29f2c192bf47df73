namespace Vantolo.Game;

/// <summary>A piece of a costume that moves with another bone than its slot's: a suit's hood, or its shoes.</summary>
public sealed class FollowingPiece(SheetPiece piece, string boneName) : RigPiece(piece)
{
    private RigBone? bone;

    protected override Matrix3x2 Motion => bone?.Node.MatrixTo(Node) is { } toNode ? Node.Flatten(toNode) : Matrix3x2.Identity;

    protected override void OnEnabled()
    {
        bone = Node.GetInParents<Pemu>()?.Node.GetAllInChildren<RigBone>().Find(found => found.Node.Name == boneName);
        Origin = bone?.Pivot ?? default;
    }
}
