using SkiaSharp;

namespace Vantolo.Game;

/// <summary>A piece of a costume that moves with another bone than its slot's: a suit's hood, or its shoes.</summary>
public sealed class FollowingPiece(SheetPiece piece, string boneName) : RigPiece(piece)
{
    private RigBone? bone;

    protected override void OnEnabled()
    {
        bone = Node.GetInParents<Pemu>()?.Node.GetAllInChildren<RigBone>().Find(found => found.Node.Name == boneName);
        Origin = bone?.Pivot ?? default;
    }

    protected override void Draw(DrawContext context)
    {
        if (bone is not null)
        {
            // The canvas has y pointing down.
            var m = bone.Node.MatrixTo(Node) ?? Matrix4x4.Identity;
            context.Canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M41, -m.M12, m.M22, -m.M42, 0f, 0f, 1f));
        }

        base.Draw(context);
    }
}
