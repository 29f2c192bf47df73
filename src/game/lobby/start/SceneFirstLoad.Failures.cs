namespace Vantolo.Game;

public sealed partial class SceneFirstLoad
{
    /// <summary>
    /// False when a question about the device id now owns the flow: no login may make an account that the next start
    /// would not find, nor give up the one that an unreadable id held without the player's word.
    /// </summary>
    private bool KnowsDevice()
    {
        if (Device.IdState == DeviceIdState.Unreadable)
        {
            PopupAsk.Open().RequireAnswer().SetAskSetting(
                "Popup_Ask_DeviceIdLost",
                yesKey: "Popup_Ask_Button_NewPlayer",
                noKey: "Popup_Ask_Button_Game_Quit",
                yesAction: StartAsNewPlayer,
                noAction: App.Quit);
            return false;
        }

        if (Device.IdState == DeviceIdState.Unsaved && !Device.SaveId())
        {
            AskToRetry(Failure.Storage);
            return false;
        }

        return true;
    }

    // Should the new id not be stored either, the next try of the login asks to free the disk.
    private void StartAsNewPlayer()
    {
        Device.SaveId();
        LoginProgress();
    }

    /// <summary>What the question after a failed step says happened, by its term.</summary>
    private static class Failure
    {
        public const string Unreachable = "Popup_Ask_CheckFail";
        public const string Storage = "Popup_Ask_StorageFail";

        /// <summary>A command that the server turned down did reach it.</summary>
        public static string Of(WebCommandBase? command) => command is { IsRefused: true } ? "Popup_Ask_Refused" : Unreachable;

        public static string OfBundles() => BundleManager.lastFailureIsStorage ? Storage : Unreachable;
    }
}
