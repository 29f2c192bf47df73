namespace Vantolo.Rules;

/// <summary>A kind of floor tile. Every cell of one kind shares one instance from <see cref="SlotFactory"/>.</summary>
public abstract class Slot
{
    public abstract string SlotID { get; }

    /// <summary>The position in the editor's palette, lowest first.</summary>
    public virtual int SortingOrder => 0;

    /// <summary>Whether the cell can become a side's area.</summary>
    public virtual bool CanOccupy => true;

    public virtual string ParamString => "";

    /// <summary>The kind key, as layouts store it.</summary>
    public virtual string SlotString => KindKey.Of(SlotID, ParamString);

    public abstract Slot Clone();

    /// <summary>Every kind that this class provides.</summary>
    public virtual List<Slot> GetAllTypeASlots() => [Clone()];

    public virtual void ApplyParam(string param)
    {
    }

    /// <summary>Called when a clearing route runs over a cell of this kind.</summary>
    public virtual void OnMatchPassed()
    {
    }

    public override string ToString() => SlotString;
}
