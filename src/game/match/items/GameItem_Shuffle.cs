namespace Vantolo.Game;

/// <summary>Reshuffles the board after the player's clear, which spoils the move that the opponent had in mind.</summary>
public sealed class GameItem_Shuffle : GameItem
{
    public override GameItemType itemType => GameItemType.Shuffle;

    public override void UseItem(KivoManager_PVP gameManager, GameBoard_PVP gameBoard, object? param)
    {
        if (WireJson.As<SocketPacket_Event_UseItem_Shuffle>(param) is { } shuffle)
            gameBoard.ShuffleArts(shuffle.seed, null);
    }

    public override object GetDefaultExtraData() =>
        new SocketPacket_Event_UseItem_Shuffle { seed = KivoManager_PVP.DrawShuffleSeed() };
}
