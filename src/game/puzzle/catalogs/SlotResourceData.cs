namespace Vantolo.Game;

/// <summary>The catalog of slot art.</summary>
public sealed class SlotResourceData
{
    public static readonly SlotResourceData Default = new()
    {
        slotResources = { [nameof(Slot_Normal)] = SlotResource_Normal.Template },
    };

    public readonly Dictionary_String_SlotResource slotResources = [];

    public ITemplate<SlotResource>? GetSlotResource(Slot slot) => slotResources.GetValueOrDefault(slot.GetType().Name);

    /// <summary>Replaces whatever the parent shows with a pooled copy of the kind's art, as it looks on that cell.</summary>
    public SlotResource Show(Slot slot, GamePos pos, Node parent)
    {
        var template = GetSlotResource(slot)
            ?? throw new InvalidOperationException($"The catalog has no art for the slot {slot}.");
        ObjectGenerator.Instance.UnActiveChildren(parent);
        var art = ObjectGenerator.Instance.GenerateObject(template, parent);
        art.SetResource(slot, pos);
        return art;
    }
}
