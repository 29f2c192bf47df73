namespace Vantolo.Rules;

/// <summary>Marks a layout cell that the deal fills from the layout's random list. It never stands on a board.</summary>
public sealed class Block_Random : Block
{
    public override string BlockID => "?";

    public override bool CanRandomAppear => false;

    public override int SortingOrder => -2;

    public override bool IsMatchable => false;

    public override Block Clone() => new Block_Random();

    public override BlockEffect GetBlockEffect() => BlockEffect.Normal;
}
