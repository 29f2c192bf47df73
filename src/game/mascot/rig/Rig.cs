namespace Vantolo.Game;

/// <summary>The node tree of one mascot: the skeleton's bones, hung with the pieces of the mascot's sheet.</summary>
internal sealed class Rig
{
    private readonly Dictionary<string, RigBone> bones = [];
    private readonly Dictionary<string, PieceSet> sets = [];
    private readonly Dictionary<string, Channel> switches = [];

    /// <param name="common">Supplies the pieces that the mascot's own sheet lacks.</param>
    public Rig(Skeleton skeleton, Sheet sheet, Sheet common)
    {
        var pieces = skeleton.Pieces.Select(slot => (Slot: slot, Art: sheet.Find(slot.Name) ?? common.Find(slot.Name))).ToList();
        foreach (var bone in skeleton.Bones)
            AddBone(bone, pieces.Find(piece => piece.Slot.Bone == bone.Name && piece.Art?.Pivot is not null).Art);
        foreach (var (slot, art) in pieces)
        {
            if (art is not null)
                AddPiece(slot, art);
        }
    }

    /// <summary>A model faces away from the camera, and the stage turns it round.</summary>
    public Node Root { get; } = new("Rig") { LocalEuler = new Vector3(0f, 180f, 0f) };

    public Node Bone(string name) => Joint(name).Node;

    /// <summary>The channel that shows and hides a piece of a set, or an effect.</summary>
    public Channel Switch(string piece) =>
        switches.GetValueOrDefault(piece) ?? throw new InvalidDataException($"There is no piece \"{piece}\" to show.");

    /// <summary>A node that rides on the bone and stands at the sheet's middle at rest, so costumes are drawn in place.</summary>
    public Node AddAttachPoint(string name, string bone)
    {
        var point = new Node(name) { LocalPosition = new Vector3(-Joint(bone).Pivot, 0f) };
        point.SetParent(Bone(bone));
        return point;
    }

    public RigBone Joint(string name) =>
        bones.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no bone \"{name}\".");

    private void AddBone(Skeleton.Bone bone, SheetPiece? ownJoint)
    {
        if (bone.Pivot is not [var x, var y])
            throw new InvalidDataException($"The bone \"{bone.Name}\" has no pivot.");

        var pivot = ownJoint?.Pivot ?? Sheet.ToRig(x, y);
        var parent = bone.Parent is null ? null : Joint(bone.Parent);
        var node = new Node(bone.Name) { LocalPosition = new Vector3(pivot - (parent?.Pivot ?? default), 0f) };
        node.SetParent(parent?.Node ?? Root);
        bones[bone.Name] = node.Add(new RigBone(pivot, ownJoint?.Swing ?? 1f));
    }

    private void AddPiece(Skeleton.Piece slot, SheetPiece art)
    {
        var node = new Node(slot.Name);
        node.SetParent(Bone(slot.Bone));
        var piece = node.Add(new RigPiece(art) { Origin = Joint(slot.Bone).Pivot, SortingOrder = art.Order ?? slot.Order });
        if (slot.Set is not null)
        {
            sets.TryAdd(slot.Set, new PieceSet());
            switches[slot.Name] = sets[slot.Set].Add(piece);
        }
        else if (slot.IsEffect)
        {
            piece.Alpha = 0f;
            switches[slot.Name] = Channel.Alpha(piece);
        }
    }
}
