namespace Vantolo.Game;

/// <summary>The base of the controllers that own a board. As it stands it runs the map editor's test play.</summary>
public class KivoManager : Component
{
    public GameBoard gameBoard = null!;

    /// <exception cref="LayoutException">The layout is malformed.</exception>
    public virtual void InitGame(
        GameJsonData gameJsonData,
        BlockResourceData blockResource,
        SlotResourceData slotResource,
        MatchResourceData matchResource,
        int seed)
    {
        gameBoard.InitBoard(blockResource, slotResource, matchResource, OnGameEnd);
        gameBoard.SetBoard(gameJsonData, seed);
    }

    protected virtual void OnGameEnd()
    {
    }
}
