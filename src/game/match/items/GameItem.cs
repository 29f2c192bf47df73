namespace Vantolo.Game;

/// <summary>
/// A kind of single-use aid in a battle. It has no state: <see cref="GameItemFactory"/> keeps one of each. When it may be
/// used, when it acts and how long its use takes are the rules' (<see cref="ItemRules"/>), which the server holds it to.
/// </summary>
public abstract class GameItem
{
    /// <summary>When a picked item acts within its turn: the rules' <see cref="ItemActivation"/>, under the item's name.</summary>
    public enum ActiveType
    {
        None = (int)ItemActivation.None,

        /// <summary>After the pair that the player goes on to clear.</summary>
        BlockMatch = (int)ItemActivation.BlockMatch,

        /// <summary>At once, before the clear.</summary>
        Immediate = (int)ItemActivation.Immediate,

        /// <summary>On a cell that the player chooses.</summary>
        SelectPosition = (int)ItemActivation.SelectPosition,
    }

    public abstract GameItemType itemType { get; }

    public ActiveType activeType => (ActiveType)ItemRules.ActivationOf(itemType);

    /// <summary>
    /// The seconds that its use holds up the turn, as the server reckons them; none for an item that the catalog has no effect
    /// for.
    /// </summary>
    public float GetItemDelay(GameItemResourceData resources) =>
        resources.GetItemResource(itemType) is null ? 0f : (float)ItemRules.DespawnDelay(itemType);

    /// <summary>Its effect, on both players' boards; <paramref name="param"/> is the mover's extra data.</summary>
    public virtual void UseItem(KivoManager_PVP gameManager, GameBoard_PVP gameBoard, object? param) { }

    public bool CanUseItem(GameBoard_PVP gameBoard) => ItemRules.CanUse(itemType, gameBoard.selectableBlockCount);

    public virtual object? GetDefaultExtraData() => null;

    /// <summary>Runs on the picker's side only, once the server has confirmed the pick.</summary>
    public virtual void OnPick(KivoManager_PVP gameManager, GameBoard_PVP gameBoard) { }
}
