namespace Vantolo.Game;

/// <summary>
/// A kind of single-use aid in a battle. It has no state: <see cref="GameItemFactory"/> keeps one of each. When it may be
/// used and when it acts are the rules' (<see cref="ItemRules"/>), which the server holds it to.
/// </summary>
public abstract class GameItem
{
    public abstract GameItemType itemType { get; }

    public ItemActivation activeType => ItemRules.ActivationOf(itemType);

    /// <summary>Its effect, on both players' boards; <paramref name="param"/> is the mover's extra data.</summary>
    public virtual void UseItem(KivoManager_PVP gameManager, GameBoard_PVP gameBoard, object? param) { }

    public bool CanUseItem(GameBoard_PVP gameBoard) => ItemRules.CanUse(itemType, gameBoard.selectableBlockCount);

    public virtual object? GetDefaultExtraData() => null;

    /// <summary>Runs on the picker's side only, once the server has confirmed the pick.</summary>
    public virtual void OnPick(KivoManager_PVP gameManager, GameBoard_PVP gameBoard) { }
}
