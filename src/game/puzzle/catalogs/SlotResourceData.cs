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
}
