namespace Vantolo.Game;

/// <summary>Plays the pair that gains most, at once.</summary>
public sealed class GameItem_Search : GameItem
{
    public override GameItemType itemType => GameItemType.Search;

    public override void OnPick(KivoManager_PVP gameManager, GameBoard_PVP gameBoard) => gameManager.MatchBlockAI(0f, 0f);
}
