namespace Vantolo.Game;

/// <summary>A mascot: it wears one costume piece per slot, and plays the match's moods and reactions.</summary>
public sealed partial class Pemu : Component
{
    public readonly Dictionary<CostumeType, Node> costumePosition = [];
    public EarsType earsType;
    public Node? ears;
    public Node? tail;

    // A piece has no instance while its model is still being downloaded. It counts as worn, so no outfit is saved without it.
    private readonly Dictionary<CostumeType, (SpecCostume Spec, Node? Instance)> equipedCostume = [];
    private readonly Dictionary<Node, List<CostumeCloth>> equipedCloth = [];
    private readonly Dictionary<AdditionalClothType, Node> originClothPlace = [];
    private readonly Dictionary<AdditionalClothType, Node> clothPosition = [];
    private bool awaitsCostumes;

    /// <summary>
    /// Names a hand's bone and freezes its present pose as the rest pose. The model does this while it is built, because a
    /// mascot may be dressed on a hidden stage before it is told "created", and is already posed by then.
    /// </summary>
    public void AddHand(AdditionalClothType hand, Node bone)
    {
        clothPosition[hand] = bone;
        originClothPlace[hand] = new Node($"{hand} Origin Place")
        {
            LocalPosition = bone.LocalPosition,
            LocalRotation = bone.LocalRotation,
            LocalScale = bone.LocalScale,
        };
        originClothPlace[hand].SetParent(bone.Parent);
    }

    /// <summary>Puts the piece on. A one-piece and the other slots, the hand excepted, take each other off.</summary>
    public void EquipCostume(SpecCostume? spec)
    {
        if (spec is null || !costumePosition.TryGetValue(spec.position, out var attachPoint))
            return;
        var model = CostumeResourceManager.GetCostumePrefab(spec.resourceName);
        if (model is null && CostumeResourceManager.IsResourceDownloaded)
            return;

        foreach (var slot in equipedCostume.Keys.Where(slot => Displaces(spec.position, slot)).ToList())
            TakeOffCostume(slot);
        equipedCostume[spec.position] = (spec, model is null ? null : PutOn(model, attachPoint));
        awaitsCostumes |= model is null;
        RefreshEar();
        RefreshTail();
    }

    /// <summary>Whether putting a piece on in one slot takes off the piece that is worn in another.</summary>
    public static bool Displaces(CostumeType putOn, CostumeType worn) =>
        putOn == worn
        || (putOn, worn) is (CostumeType.OnePiece, not CostumeType.Hand) or (not CostumeType.Hand, CostumeType.OnePiece);

    public void TakeOffCostume(CostumeType type)
    {
        if (!equipedCostume.Remove(type, out var worn))
            return;

        if (worn.Instance is { } instance)
        {
            if (equipedCloth.Remove(instance, out var copies))
                copies.ForEach(copy => ObjectGenerator.Instance.UnActiveObject(copy.Node));
            ObjectGenerator.Instance.UnActiveObject(instance);
        }

        RefreshEar();
        RefreshTail();
    }

    public void ClearCostume()
    {
        foreach (var slot in equipedCostume.Keys.ToList())
            TakeOffCostume(slot);
        RefreshEar();
    }

    /// <summary>Hides the slot's piece, with its hand-worn parts; it stays worn.</summary>
    public void HideCostume(CostumeType type) => Show(equipedCostume.GetValueOrDefault(type).Instance, false);

    public void HideHandCostume() => HideCostume(CostumeType.Hand);

    public void ShowAllCostume()
    {
        foreach (var (_, instance) in equipedCostume.Values)
            Show(instance, true);
    }

    public void RefreshEar() => ears?.Active = !equipedCostume.Values.Any(worn =>
        worn.Instance is not null && (earsType == EarsType.Center ? worn.Spec.isHideCenterEars : worn.Spec.isHideSideEars) == 1);

    public bool IsEquipedCostume(SpecCostume spec) =>
        equipedCostume.TryGetValue(spec.position, out var worn) && worn.Spec.id == spec.id;

    public bool IsOnlyEquipHandOrNot() => equipedCostume.Keys.All(slot => slot == CostumeType.Hand);

    /// <summary>A copy of what is worn, including pieces whose models have yet to arrive.</summary>
    public Dictionary<CostumeType, SpecCostume> GetCurrentCostumes() =>
        equipedCostume.ToDictionary(worn => worn.Key, worn => worn.Value.Spec);

    protected override void OnUpdate()
    {
        if (!awaitsCostumes || !CostumeResourceManager.IsResourceDownloaded)
            return;

        awaitsCostumes = false;
        foreach (var (spec, _) in equipedCostume.Values.Where(worn => worn.Instance is null).ToList())
        {
            equipedCostume.Remove(spec.position);
            EquipCostume(spec);
        }
    }

    private void RefreshTail() => tail?.Active = equipedCostume.Values.All(worn => worn.Instance?.Get<CostumeTail>() is null);

    private Node PutOn(Template model, Node attachPoint)
    {
        var instance = ObjectGenerator.Instance.GenerateObject(model, attachPoint);
        instance.LocalRotation = Quaternion.Identity;
        var parts = instance.GetAllInChildren<CostumeCloth>(includeInactive: true);
        if (parts.Count > 0)
            equipedCloth[instance] = [.. parts.Where(part => clothPosition.ContainsKey(part.clothType)).Select(CopyOntoHand)];
        parts.ForEach(part => part.Node.Active = false);
        return instance;
    }

    /// <summary>The copy keeps the offset that the part has from the hand at rest, wherever the hand is just now.</summary>
    private CostumeCloth CopyOntoHand(CostumeCloth part)
    {
        var origin = originClothPlace[part.clothType];
        var copy = ObjectGenerator.Instance.GenerateObject(part.Source, clothPosition[part.clothType]);
        copy.LocalPosition = part.Node.MatrixTo(origin)?.Translation ?? default;
        copy.LocalRotation = Quaternion.Inverse(origin.LocalRotation) * part.Node.LocalRotation;
        copy.LocalScale = part.Node.LocalScale;
        return copy.Require<CostumeCloth>();
    }

    private void Show(Node? instance, bool shown)
    {
        if (instance is null)
            return;

        instance.Active = shown;
        if (!equipedCloth.TryGetValue(instance, out var copies))
            return;
        foreach (var copy in copies)
            copy.Node.Active = shown;
    }
}
