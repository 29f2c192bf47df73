namespace Vantolo.Rules;

/// <summary>A kind of picture block. Every cell of one kind shares one instance from <see cref="BlockFactory"/>.</summary>
public abstract class Block
{
    public abstract string BlockID { get; }

    /// <summary>Whether the kind may be drawn to fill a random cell.</summary>
    public virtual bool CanRandomAppear => true;

    /// <summary>The position in the editor's palette, lowest first.</summary>
    public virtual int SortingOrder => 0;

    public virtual string ParamString => "";

    /// <summary>Whether two blocks of the kind can be paired and cleared.</summary>
    public virtual bool IsMatchable => true;

    /// <summary>The kind key, as layouts store it.</summary>
    public string BlockString => KindKey.Of(BlockID, ParamString);

    public abstract Block Clone();

    public abstract BlockEffect GetBlockEffect();

    /// <summary>Every kind that this class provides.</summary>
    public virtual List<Block> GetAllTypeBlocks() => [Clone()];

    public virtual void ApplyParam(string param)
    {
    }

    public override string ToString() => BlockString;
}
