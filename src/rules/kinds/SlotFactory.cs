namespace Vantolo.Rules;

/// <summary>The registry of slot kinds. Filled on first use, from any thread, and read-only afterwards.</summary>
public static class SlotFactory
{
    private static readonly List<Slot> Prototypes = KindRegistry.CreateAll<Slot>();

    /// <summary>Each kind class by its id.</summary>
    private static readonly IReadOnlyDictionary<string, Type> allSlotTypes =
        KindRegistry.Index(Prototypes, slot => slot.SlotID, slot => slot.GetType());

    /// <summary>One prototype of each kind class by its id; no prototype stands on a board.</summary>
    private static readonly IReadOnlyDictionary<string, Slot> allSlots =
        KindRegistry.Index(Prototypes, slot => slot.SlotID, slot => slot);

    private static readonly IReadOnlyDictionary<string, Slot> allKindSlots =
        KindRegistry.Index(Prototypes.SelectMany(slot => slot.GetAllTypeASlots()), slot => slot.SlotString, slot => slot);

    /// <summary>The shared instance of every kind by its key, in registration order.</summary>
    public static IReadOnlyDictionary<string, Slot> AllKindSlots => allKindSlots;

    public static IReadOnlyList<Type> AllSlotTypes { get; } = [.. allSlotTypes.Values];

    /// <summary>A fresh instance of the class with this id, or null when there is none.</summary>
    public static Slot? GetSlotByKey(string key) => allSlots.GetValueOrDefault(key)?.Clone();

    public static Slot? GetSlotByKey_Param(string key, string param)
    {
        var slot = GetSlotByKey(key);
        slot?.ApplyParam(param);
        return slot;
    }
}
