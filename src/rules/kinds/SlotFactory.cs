namespace Vantolo.Rules;

/// <summary>The registry of slot kinds. Filled on first use, from any thread, and read-only afterwards.</summary>
public static class SlotFactory
{
    private static readonly KindRegistry<Slot> Registry = InitAllSlots();

    /// <summary>The shared instance of every kind by its key, in registration order.</summary>
    public static IReadOnlyDictionary<string, Slot> AllKindSlots => Registry.Kinds;

    public static IReadOnlyList<Type> AllSlotTypes => Registry.Types;

    /// <summary>A fresh instance of the class with this id, or null when there is none.</summary>
    public static Slot? GetSlotByKey(string key) => Registry.Prototypes.GetValueOrDefault(key)?.Clone();

    public static Slot? GetSlotByKey_Param(string key, string param)
    {
        var slot = GetSlotByKey(key);
        slot?.ApplyParam(param);
        return slot;
    }

    private static KindRegistry<Slot> InitAllSlots() =>
        new(slot => slot.SlotID, slot => slot.GetAllTypeASlots(), slot => slot.SlotString);
}
