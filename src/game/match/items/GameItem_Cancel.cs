namespace Vantolo.Game;

/// <summary>The absence of an item: picking it withdraws a pick.</summary>
public sealed class GameItem_Cancel : GameItem
{
    public override GameItemType itemType => GameItemType.None;
}
