namespace Vantolo.Game;

/// <summary>The spread item. It is not on offer, and has no effect.</summary>
public sealed class GameItem_Hide : GameItem
{
    public override GameItemType itemType => GameItemType.Spread;
}
