namespace Vantolo.Game;

/// <summary>A screen effect whose animation dims and undims everything around the board.</summary>
public sealed partial class GameEffect : Component
{
    private KivoManager_PVP? gameManager;

    public void InitEffect(KivoManager_PVP gameManager) => this.gameManager = gameManager;

    public void SetBoardFocusOn() => gameManager?.SetBoardFocus(true);

    public void SetBoardFocusOff() => gameManager?.SetBoardFocus(false);

    protected override void OnDisabled() => gameManager = null;
}
