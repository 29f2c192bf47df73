namespace Vantolo.Game;

/// <summary>A kind of single-use aid in a battle. It has no state: <see cref="GameItemFactory"/> keeps one of each.</summary>
public abstract class GameItem
{
    /// <summary>When a picked item acts.</summary>
    public enum ActiveType
    {
        None = 0,

        /// <summary>After the pair that the player goes on to clear.</summary>
        BlockMatch = 1,

        /// <summary>At once, before the clear.</summary>
        Immediate = 2,

        /// <summary>On a cell that the player chooses.</summary>
        SelectPosition = 3,
    }

    public abstract GameItemType itemType { get; }

    public abstract ActiveType activeType { get; }

    /// <summary>The seconds that its use holds up the turn.</summary>
    public virtual float GetItemDelay(GameItemResourceData resources) => resources.GetItemResource(itemType)?.despawnDelay ?? 0f;

    /// <summary>Its effect, on both players' boards; <paramref name="param"/> is the mover's extra data.</summary>
    public virtual void UseItem(KivoManager_PVP gameManager, GameBoard_PVP gameBoard, object? param) { }

    public virtual bool CanUseItem(KivoManager_PVP gameManager, GameBoard_PVP gameBoard) => true;

    public virtual object? GetDefaultExtraData() => null;

    /// <summary>Runs on the picker's side only, once the server has confirmed the pick.</summary>
    public virtual void OnPick(KivoManager_PVP gameManager, GameBoard_PVP gameBoard) { }
}
