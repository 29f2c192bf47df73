namespace Vantolo.Rules;

/// <summary>An ordinary floor tile.</summary>
public sealed class Slot_Normal : Slot
{
    public override string SlotID => "N";

    public override Slot Clone() => new Slot_Normal();
}
