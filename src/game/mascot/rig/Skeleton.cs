namespace Vantolo.Game;

/// <summary>What all mascots share: their bones (parents first), the bone of each costume slot, and their pieces.</summary>
internal sealed record Skeleton(Skeleton.Bone[] Bones, Dictionary<CostumeType, string> AttachPoints, Skeleton.Piece[] Pieces)
{
    internal sealed record Bone(string Name, float[] Pivot, string? Parent = null);

    /// <summary>Of the pieces of one set exactly one shows; an effect shows only while a clip asks for it.</summary>
    internal sealed record Piece(string Name, string Bone, int Order, string? Set = null, bool IsEffect = false);
}
