/*
 * Opens the pause popup on a tap and passes it the battle's manager, without which the popup's
 * give-up button would do nothing.
 */
namespace Vantolo.Game;

/// <summary>The battle's button that opens the pause popup.</summary>
public sealed class ButtonIngamePause(KivoManager_PVP gameManager) : Component
{
    public static Node View(KivoManager_PVP gameManager) =>
        IconButton(out _, "ui/pause", Tone.Dusk, size: 72).With(new ButtonIngamePause(gameManager));

    protected override void OnStarted() =>
        Node.OnClick(() => PopupManager.Instance.Open<PopupPause>().InitPopup(gameManager));
}
